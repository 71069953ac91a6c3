/*
 * Checks the level sections without flying through them: the order and number of rows each kind
 * makes, and the speed and message components that react when a section starts. Rows drives a
 * single section by hand, in the order of start a row, generate its blocks, ask whether it is
 * completed. The tests of the reacting components use LoadRun to get a whole run scene and change
 * sections through its level manager.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

public sealed class SectionTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Drives a section the way the level manager does, row by row, until it completes or <paramref name="maxRows"/> rows are made;
    /// gives the rows' block names, with "|" after the row on which it reported completion.</summary>
    private string Rows(string token, int maxRows, int blocksPerRow = 1)
    {
        LevelSection section = null!;
        host.LoadScene(() => section = SectionTokens.Add(new SceneObject("Level"), "Section", token));
        var rows = new List<string>();
        for (int row = 0; row < maxRows; row++)
        {
            float z = row * 64f;
            // Starting the row is what moves a sequence on, so it comes once per row and before
            // the row's blocks.
            section.StartNewBlockRow(z);
            var names = new List<string>();
            for (int i = 0; i < blocksPerRow; i++)
            {
                // Three blocks are asked for at -64, 0 and 64, but each must land at X 0: the
                // section uses only the depth.
                var block = section.GenerateBlock(i * 64f - 64f, z);
                Assert.Equal(new Vector3(0f, 0f, z), block.Transform.Position);
                Assert.Equal(Quaternion.Identity, block.Transform.Rotation);
                names.Add(block.Name);
            }
            bool done = section.IsCompleted();
            rows.Add(string.Concat(names) + (done ? "|" : ""));
            // A section that does not complete, such as A*, stops at the row limit instead.
            if (done) break;
        }
        return string.Join(' ', rows);
    }

    /// <summary>
    /// A sequence counts a row before making it, so its first block comes once too few and the
    /// missing row follows at the end. With ABC/3, rows 1 and 2 are A, 3 to 5 B, 6 to 8 C, and row
    /// 9 is A again and completes the loop.
    /// </summary>
    [Theory]
    [InlineData("ABC/3", "A A B B B C C C A|")]
    [InlineData("ABC/1", "B C A|")]
    [InlineData("ABC/2", "A B B C C A|")]
    [InlineData("A/3", "A A A|")]
    [InlineData("A3", "A A A|")]
    [InlineData("A1", "A|")]
    [InlineData("A*", "A A A A A A A A A A A A")]
    public void Each_kind_of_section_makes_its_rows_in_order_and_completes_on_its_last(string section, string rows) =>
        Assert.Equal(rows, Rows(section, 12));

    [Fact]
    public void A_sequence_with_repeats_loops_that_many_times()
    {
        SectionSequence sequence = null!;
        host.LoadScene(() => sequence = (SectionSequence)SectionTokens.Add(new SceneObject("Level"), "Section", "AB/1"));
        // One loop of AB/1 is the two rows B A, so three repeats give six rows.
        sequence.repeats = 3;
        var rows = new List<string>();
        while (!sequence.IsCompleted())
        {
            sequence.StartNewBlockRow(0f);
            rows.Add(sequence.GenerateBlock(0f, 0f).Name);
        }
        Assert.Equal("B A B A B A", string.Join(' ', rows));

        // The reset must clear the loops already done, or the section would count as completed
        // before its next row.
        sequence.Reset();
        Assert.False(sequence.IsCompleted());
    }

    [Fact]
    public void A_random_section_draws_anew_for_every_block_also_within_a_row_and_lasts_its_length()
    {
        // The limit of 20 rows is above the section's length of 10, so it is the section that ends
        // the run.
        var rows = Rows("ABC?10", 20, blocksPerRow: 3).Split(' ');

        Assert.Equal(10, rows.Length);
        Assert.EndsWith("|", rows[^1]);
        // A single draw per row would give three equal letters in each row; one mixed row is
        // enough to rule that out. The completion mark is trimmed so that it does not count as a
        // letter.
        Assert.Contains(rows, r => r.TrimEnd('|').Distinct().Count() > 1);
        Assert.Equal("ABC", string.Concat(string.Concat(rows).Where(char.IsLetter).Distinct().Order()));
    }

    [Fact]
    public void Speed_increasers_compound_section_after_section_and_the_craft_s_reset_undoes_them()
    {
        var scene = LoadRun(level =>
        {
            SectionTokens.AddAll(level, "I* A1 B1");
            // The level's children are in section order, so child 1 is A1 and child 2 is B1.
            level.Transform.GetChild(1).SceneObject.AddComponent<SpeedIncreaser>();
            level.Transform.GetChild(2).SceneObject.AddComponent<SpeedIncreaser>().message = "Faster still!";
        });
        scene.Level.StartGame();
        // Starting the game enters section 1, which raises the speed of 80 by a tenth to 88.
        Assert.Equal(88f, scene.Craft.speed, 3);
        Assert.Equal("Speed Increased!", scene.Popup.text.Text);

        scene.Level.SetCurrentSectionIndex(2);
        // The second increase works on the raised speed: 88 * 1.1 is 96.8, which is 80 * 1.21.
        Assert.Equal(80f * 1.21f, scene.Craft.speed, 3);
        Assert.Equal("Faster still!", scene.Popup.text.Text);

        scene.Craft.Reset();
        Assert.Equal(80f, scene.Craft.speed);
    }

    [Fact]
    public void A_section_message_flips_its_objects_at_set_up_and_again_with_its_message_each_time_the_section_starts()
    {
        SceneObject bridge = null!, ferry = null!;
        var scene = LoadRun(level =>
        {
            SectionTokens.AddAll(level, "I* A2");
            bridge = new SceneObject("Bridge");
            ferry = new SceneObject("Ferry");
            // One object starts active and the other inactive, so a flip can be told from merely
            // switching both on or off.
            ferry.SetActive(false);
            var message = level.Transform.GetChild(1).SceneObject.AddComponent<SectionMessage>();
            (message.enableObject, message.waitTime, message.message) = ([bridge, ferry], 3f, "River ahead");
        });
        Assert.Equal((false, true), (bridge.ActiveSelf, ferry.ActiveSelf));

        // The second pass enters the same section again and starts from the opposite states, so it
        // must flip the objects back.
        for (int time = 0; time < 2; time++)
        {
            bool before = bridge.ActiveSelf;
            // Cleared so that the message left by the first pass cannot satisfy the check in the
            // second.
            scene.Popup.text.Text = "";
            scene.Level.SetCurrentSectionIndex(1);
            // The wait is 3 seconds: at 2.9 nothing may have happened yet, and at 3.1 both the
            // flip and the message must be there.
            host.StepSeconds(2.9f);
            Assert.Equal(before, bridge.ActiveSelf);
            Assert.NotEqual("River ahead", scene.Popup.text.Text);

            host.StepSeconds(0.2f);
            Assert.Equal((!before, before), (bridge.ActiveSelf, ferry.ActiveSelf));
            Assert.Equal("River ahead", scene.Popup.text.Text);
            host.StepSeconds(3f);
        }
    }

    private RunScene LoadRun(Action<SceneObject> sections)
    {
        RunScene scene = null!;
        host.LoadScene(() => scene = RunScene.Build(sections));
        host.Step();
        // The world stands still in this state, so the craft's flight does not bring section
        // changes of its own between those a test makes.
        GameManagerTovrel.instance.state = State.Dead;
        return scene;
    }
}
