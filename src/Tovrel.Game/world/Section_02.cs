namespace Tovrel.Game;

/// <summary>Switches the components of section 02 on while <see cref="SectionSwitch.doEnable"/> is set.</summary>
public sealed class Section_02 : SectionSwitch
{
    public Behaviour[] section_02 = [];

    protected override Behaviour[] Switched => section_02;
}
