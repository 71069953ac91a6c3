/*
 * Makes the intro's objects once, up front, and leaves them switched off for the Intro to switch
 * on. Build assigns each object to a field of the Intro, and each one passes through Revealed,
 * which places it, gives it a RevealSound and deactivates it. Activating an object is therefore
 * what plays its clip, and for the blast also what restarts its flash.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The objects the intro reveals, hung in front of the title camera: a blast flash, the rotor logo, the five parts of
/// "TOVREL" and "PRESENTS". Each is built inactive and sounds as it appears.</summary>
public static class TitleModels
{
    /// <summary>The parts of the title in the order they appear.</summary>
    public static readonly string[] TitleParts = ["T", "O", "V", "R", "EL"];

    private const float Unit = 0.5f;

    /// <summary>Builds the objects under <paramref name="parent"/> and hands them to <paramref name="intro"/>.</summary>
    public static void Build(SceneObject parent, Intro intro, SoundBank bank)
    {
        intro._Blast = Blast(parent, bank);
        intro._Logo = Logo(parent, bank);
        var titles = new SceneObject[TitleParts.Length];
        // The left edge of the whole title, centred on x = 0. The 6 is the letter count of
        // TitleParts together and must change with them: 6 cells of 6 less the last gap of 2 is 34
        // grid units, so at 0.5 the title runs from -8.5 to 8.5.
        float left = -(6 * TitleLetters.Advance - (TitleLetters.Advance - 4f)) * Unit / 2f;
        int column = 0;
        for (int i = 0; i < TitleParts.Length; i++)
        {
            string part = TitleParts[i];
            // Word centres each mesh on its own origin, so a part is placed by its middle. "T" at
            // column 0 gives -8.5 + 2 * 0.5 = -7.5; "EL" at column 4 gives -8.5 + (24 + 5) * 0.5 =
            // 6.
            float centre = left + (column * TitleLetters.Advance + (part.Length * TitleLetters.Advance - (TitleLetters.Advance - 4f)) / 2f) * Unit;
            // Counts letters, not parts, so a part of two letters takes two cells.
            column += part.Length;
            var mesh = TitleLetters.Word(part, Unit, Palette.CraftAccent, Color.Lerp(Palette.CraftAccent, Palette.DarkRoof, 0.55f));
            // The pitch climbs with each part, from 0.9 for "T" to 1.22 for "EL".
            titles[i] = Revealed(parent, "_Title" + (i + 1), mesh, ModelParts.Glowing(Color.White, 0.3f, "Title"), new Vector3(centre, 2.5f, 0f), bank[ClipNames.TitleStamp], 0.9f + 0.08f * i);
        }
        (intro._Title1, intro._Title2, intro._Title3, intro._Title4, intro._Title5) = (titles[0], titles[1], titles[2], titles[3], titles[4]);
        var presents = TitleLetters.Word("PRESENTS", Unit * 0.32f, Palette.Marking, Palette.Rock);
        intro._Presents = Revealed(parent, "_Presents", presents, ModelParts.Glowing(Color.White, 0.6f, "Presents"), new Vector3(0f, -0.6f, 0f), bank[ClipNames.TitleChime], 1f);
    }

    private static SceneObject Blast(SceneObject parent, SoundBank bank)
    {
        var blast = Revealed(parent, "_Blast", Mesh.Sphere, ModelParts.Glowing(Palette.Flash, 1.5f, "Blast"), new Vector3(0f, 2.5f, 2f), bank[ClipNames.Explosion], 0.8f);
        blast.AddComponent<BlastFlash>();
        return blast;
    }

    // The rotor emblem: an amber ring round a hub with four blades, above the title.
    private static SceneObject Logo(SceneObject parent, SoundBank bank)
    {
        var b = new MeshBuilder();
        const int Segments = 28;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var at = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 2.2f;
            // The quarter turn lays each box's long side along the ring. Neighbours stand about
            // 0.49 apart (2.2 * tau / 28), so boxes 0.52 long overlap and leave no gaps.
            b.AddBox(at, new Vector3(0.52f, 0.3f, 0.4f), Palette.CraftAccent, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a + MathF.PI / 2f));
        }
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f + 0.35f);
            // A blade reaches from 0.05 to 1.95 from the centre: its inner end is buried in the
            // hub, its tip stops short of the ring.
            b.AddBox(Vector3.Transform(new Vector3(1f, 0f, 0f), turn), new Vector3(1.9f, 0.34f, 0.2f), Palette.Marking, turn);
        }
        b.AddBox(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.5f), Palette.CraftBody);
        var logo = Revealed(parent, "_Logo", b.Build("Title logo"), ModelParts.Glowing(Color.White, 0.2f, "Logo"), new Vector3(0f, 6.8f, 0f), bank[ClipNames.TitleStamp], 0.6f);
        var spin = logo.AddComponent<Rotate>();
        (spin.direction, spin.rate) = (Vector3.UnitZ, -90f);
        return logo;
    }

    private static SceneObject Revealed(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, AudioClip clip, float pitch)
    {
        var o = ModelParts.Drawn(parent, name, mesh, material, at);
        var sound = o.AddComponent<RevealSound>();
        sound.clip = clip;
        sound.pitch = pitch;
        o.SetActive(false);
        return o;
    }
}
