/*
 * Checks the store's pictures, both as the store shows them and as StorePortraits paints them. The
 * scene test opens the store, steps frame by frame through ShowStoreAndWait and compares the
 * textures of two visits. The other tests call Paint or AddAll directly inside a loaded scene and
 * then measure the raw pixels, four bytes each with alpha last, or the objects left in the scene
 * graph.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class StorePortraitTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Ids => [.. StorePortraits.Ids];

    [Fact]
    public void The_store_paints_its_pictures_once_shown_one_a_frame_and_a_later_scene_paints_none_again()
    {
        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        // No texture may exist before the store is opened, so starting the game does not pay for
        // painting.
        Assert.All(StorePortraits.Ids, id => Assert.Null(Textures.Find(StorePortraits.TextureOf(id))));

        var shown = ShowStoreAndWait();
        Assert.Equal(StorePortraits.Ids.Count, shown.Count);
        Assert.Equal(shown.Count, shown.Distinct().Count());

        host.LoadScene(GameScene.Build, GameScene.Name);
        host.StepSeconds(1.1f);
        // Cards may now all have a picture in the same frame, because the textures exist already.
        // Equality with the first list shows that they are reused in the same order.
        Assert.Equal(shown, ShowStoreAndWait(mostPerFrame: shown.Count));
    }

    // The pictures on the store's cards, once every card has one; a frame paints at most one of them.
    private List<Texture> ShowStoreAndWait(int mostPerFrame = 1)
    {
        GameManagerTovrel.instance.OnShowStorePressed();
        List<Image> portraits = [];
        // The cards may take some frames to appear, so this waits up to 120 frames for them. If
        // none appear, the list stays empty and the count check in the caller fails.
        for (int frame = 0; frame < 120 && portraits.Count == 0; frame++)
        {
            host.Step();
            portraits = [.. Scene.FindAll<Image>().Where(i => i.Name == "Portrait")];
        }
        Assert.InRange(portraits.Count(p => p.Texture is not null), 0, mostPerFrame);
        // Three frames per entry bound the wait, so a picture that is never painted ends in the
        // NotNull check below and not in an endless loop.
        for (int frame = 0; frame < 3 * StorePortraits.Ids.Count && portraits.Any(p => p.Texture is null); frame++)
        {
            int before = portraits.Count(p => p.Texture is not null);
            host.Step();
            Assert.InRange(portraits.Count(p => p.Texture is not null) - before, 0, mostPerFrame);
        }
        Assert.All(portraits, p => Assert.NotNull(p.Texture));
        return [.. portraits.Select(p => p.Texture!)];
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_entrys_picture_shows_its_model_filling_the_frame_on_a_clear_background(string id)
    {
        Texture picture = null!;
        host.LoadScene(() => picture = StorePortraits.Paint(id));

        Assert.Equal(StorePortraits.TextureOf(id), picture.Name);
        Assert.Equal((StorePortraits.Size, StorePortraits.Size), (picture.Width, picture.Height));
        var px = picture.Pixels;
        int covered = 0;
        var colours = new HashSet<int>();
        int left = picture.Width, right = 0, top = picture.Height, bottom = 0;
        for (int i = 0; i < px.Length / 4; i++)
        {
            // Pixels less than half opaque count as background, so faint edge pixels affect
            // neither the coverage nor the extent.
            if (px[i * 4 + 3] < 128) continue;
            covered++;
            // Each channel keeps its upper four bits, so near-equal shades count as one colour.
            // For example (200, 100, 50) becomes 12, 6 and 3, packed as 0xC63.
            colours.Add((px[i * 4] >> 4) << 8 | (px[i * 4 + 1] >> 4) << 4 | px[i * 4 + 2] >> 4);
            int x = i % picture.Width, y = i / picture.Width;
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }
        // Between a tenth and nine tenths of the pixels must be covered, which rules out both an
        // empty picture and a filled background.
        Assert.InRange(covered, px.Length / 4 / 10, px.Length / 4 * 9 / 10);
        Assert.True(colours.Count >= 12, $"{id} is painted in only {colours.Count} colours: it is not shaded");
        // Fitted: the model spans most of the frame one way, and touches no edge.
        Assert.True(Math.Max(right - left, bottom - top) > picture.Width * 0.65f, $"{id} spans {right - left} x {bottom - top}");
        Assert.True(left > 0 && top > 0 && right < picture.Width - 1 && bottom < picture.Height - 1, $"{id} is cut off");
        // Byte 3 is the alpha of the first pixel, so that corner must be fully transparent.
        Assert.Equal(0, px[3]);
    }

    [Fact]
    public void Painting_leaves_nothing_behind_in_the_scene_and_an_unknown_entry_is_refused()
    {
        host.LoadScene(() => { });
        host.Step();
        // Counted after a step so that the scene has settled, then compared after another step,
        // which gives objects removed at the end of a frame time to go.
        int before = host.Engine.SceneGraph.ObjectCount;
        StorePortraits.AddAll();
        Assert.All(StorePortraits.Ids, id => Assert.NotNull(Textures.Find(StorePortraits.TextureOf(id))));
        host.Step();
        Assert.Equal(before, host.Engine.SceneGraph.ObjectCount);
        Assert.Empty(host.LogLines(LogLevel.Warning));
        Assert.Throws<ArgumentOutOfRangeException>(() => StorePortraits.Paint("skin_unknown"));
    }

    [Fact]
    public void The_skins_pictures_differ_so_the_store_tells_them_apart()
    {
        byte[][] pictures = [];
        host.LoadScene(() => pictures = [.. CraftSkins.All.Select(s => StorePortraits.Paint(CraftSkins.IdOf(s)).Pixels)]);
        for (int a = 0; a < pictures.Length; a++)
            for (int b = a + 1; b < pictures.Length; b++)
            {
                long difference = 0;
                for (int i = 0; i < pictures[a].Length; i++) difference += Math.Abs(pictures[a][i] - pictures[b][i]);
                // The summed difference must exceed an average of 4 per byte, alpha included, so a
                // few stray pixels cannot make two skins pass as different.
                Assert.True(difference > pictures[a].Length * 4L, $"skins {a} and {b} look alike");
            }
    }
}
