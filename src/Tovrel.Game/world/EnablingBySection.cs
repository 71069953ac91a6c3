/*
 * Passes four component lists to SectionSwitch.SetEnabled with false at set-up; entries that no
 * longer exist are skipped, and nothing here switches the components on again.
 */
namespace Tovrel.Game;

/// <summary>Switches off, at set-up, the components of four sections' lists.</summary>
public sealed class EnablingBySection : Behaviour
{
    public Behaviour[] section_01 = [];
    public Behaviour[] section_02 = [];
    public Behaviour[] section_03 = [];
    public Behaviour[] section_04 = [];

    protected override void SetUp()
    {
        SectionSwitch.SetEnabled(section_01, false);
        SectionSwitch.SetEnabled(section_02, false);
        SectionSwitch.SetEnabled(section_03, false);
        SectionSwitch.SetEnabled(section_04, false);
    }
}
