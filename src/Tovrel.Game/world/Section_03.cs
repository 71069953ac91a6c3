namespace Tovrel.Game;

/// <summary>Switches the components of section 03 on while <see cref="SectionSwitch.doEnable"/> is set.</summary>
public sealed class Section_03 : SectionSwitch
{
    public Behaviour[] section_03 = [];

    protected override Behaviour[] Switched => section_03;
}
