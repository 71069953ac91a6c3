namespace Tovrel.Game;

/// <summary>Switches the components of section 04 on while <see cref="SectionSwitch.doEnable"/> is set.</summary>
public sealed class Section_04 : SectionSwitch
{
    public Behaviour[] section_04 = [];

    protected override Behaviour[] Switched => section_04;
}
