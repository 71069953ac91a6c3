namespace Tovrel.Game;

/// <summary>Switches the components of section 01 on while <see cref="SectionSwitch.doEnable"/> is set.</summary>
public sealed class Section_01 : SectionSwitch
{
    public Behaviour[] section_01 = [];

    protected override Behaviour[] Switched => section_01;
}
