using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The ammunition pickups: the crate that drifts down under its parachute at the craft's height, and one item per
/// ammunition kind, each a glowing icon on a hexagonal plate rimmed in the kind's colour, facing -z toward the chase camera.</summary>
/// <remarks>The ammunition kinds are the identifiers the reserves match ("bullet_normal", "bullet_cannon", "bullet_minirocket",
/// "bullet_rocket", "bullet_grenade", "bullet_napam"). Every copy of a kind shares its meshes and material.</remarks>
public static class PickupModels
{
    private const float Glow = 0.35f;

    /// <summary>Every ammunition kind, in the order of the ammo shop.</summary>
    public static IReadOnlyList<string> AmmoKinds { get; } = ["bullet_normal", "bullet_cannon", "bullet_minirocket", "bullet_rocket", "bullet_grenade", "bullet_napam"];

    /// <summary>The crate's edge: it is a cube of this size.</summary>
    public const float CrateSize = 2.4f;

    private static readonly Lazy<Mesh> CrateMesh = new(BuildCrate);
    private static readonly Lazy<Mesh> ParachuteMesh = new(BuildParachute);
    private static readonly Material CrateMaterial = new(Color.White, "AmmoCrate") { Emission = Palette.UiAccent * new Color(0.22f, 0.22f, 0.22f) };
    private static readonly Material ChuteMaterial = ModelParts.VertexColoured("Parachute");
    private static readonly Dictionary<string, (Lazy<Mesh> Mesh, Material Material)> Items = AmmoKinds.ToDictionary(kind => kind, kind =>
    {
        var c = ColourOf(kind);
        return (new Lazy<Mesh>(() => BuildItem(kind)), new Material(Color.White, kind) { Emission = new Color(c.R * Glow, c.G * Glow, c.B * Glow) });
    });

    /// <summary>Every mesh of the pickups.</summary>
    public static IReadOnlyList<Mesh> Meshes => [CrateMesh.Value, ParachuteMesh.Value, .. AmmoKinds.Select(k => Items[k].Mesh.Value)];

    /// <summary>The colour that tells the ammunition kind apart: its plate's rim and its icon's band.</summary>
    public static Color ColourOf(string ammoKind) => ammoKind switch
    {
        "bullet_normal" => Palette.Flash,
        "bullet_cannon" => Palette.Boost,
        "bullet_minirocket" => Palette.Marking,
        "bullet_rocket" => Palette.Hourglass,
        "bullet_grenade" => Palette.Grass,
        "bullet_napam" => Color.FromHex("FF4F1F"),
        _ => throw Unknown(ammoKind),
    };

    /// <summary>The name the ammo shop shows.</summary>
    public static string TitleOf(string ammoKind) => ammoKind switch
    {
        "bullet_normal" => "Gun rounds",
        "bullet_cannon" => "Cannon shells",
        "bullet_minirocket" => "Mini rockets",
        "bullet_rocket" => "Missiles",
        "bullet_grenade" => "Grenades",
        "bullet_napam" => "Napalm",
        _ => throw Unknown(ammoKind),
    };

    /// <summary>Builds the ammunition crate under <paramref name="parent"/>, centred on it: the child "Crate" and, when
    /// <paramref name="parachute"/>, the child "Parachute" over it (its pivot on the crate's lid, so that turning it rocks the
    /// canopy), and returns the crate.</summary>
    public static SceneObject BuildCrate(SceneObject parent, bool parachute)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var crate = ModelParts.Drawn(parent, "Crate", CrateMesh.Value, CrateMaterial);
        if (parachute) ModelParts.Drawn(parent, "Parachute", ParachuteMesh.Value, ChuteMaterial, new Vector3(0f, CrateSize / 2f, 0f));
        return crate;
    }

    /// <summary>Builds the item of <paramref name="ammoKind"/> as the child "Model" of <paramref name="parent"/>, centred on it, and
    /// returns it (the object to spin or bob).</summary>
    public static SceneObject BuildAmmo(SceneObject parent, string ammoKind)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!Items.TryGetValue(ammoKind, out var item)) throw Unknown(ammoKind);
        var model = ModelParts.Empty(parent, "Model", Vector3.Zero);
        ModelParts.Draw(model, item.Mesh.Value, item.Material);
        return model;
    }

    private static Mesh BuildCrate()
    {
        const float H = CrateSize / 2f, Beam = 0.22f;
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new(CrateSize - 0.1f, CrateSize - 0.1f, CrateSize - 0.1f), Palette.Timber);
        // The frame along every edge.
        foreach (var axis in (ReadOnlySpan<int>)[0, 1, 2])
            foreach (float u in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (float v in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var at = axis switch { 0 => new Vector3(0f, u, v), 1 => new Vector3(u, 0f, v), _ => new Vector3(u, v, 0f) } * (H - Beam / 2f);
                    var size = axis switch { 0 => new Vector3(CrateSize, Beam, Beam), 1 => new Vector3(Beam, CrateSize, Beam), _ => new Vector3(Beam, Beam, CrateSize) };
                    b.AddBox(at, size, Palette.Trunk);
                }
        // An amber band round the middle, and three white rounds stencilled on the back and on the lid.
        b.AddBox(Vector3.Zero, new(CrateSize - 0.06f, 0.42f, CrateSize - 0.06f), Palette.UiAccent);
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 0.42f;
            b.AddBlock(new(x - 0.12f, -0.75f, -H + 0.01f), new(x + 0.12f, -0.3f, -H + 0.06f), Palette.Marking);
            b.AddBlock(new(x - 0.08f, 0.3f, -H + 0.01f), new(x + 0.08f, 0.68f, -H + 0.06f), Palette.Marking);
            b.AddBlock(new(x - 0.12f, H - 0.06f, -0.62f), new(x + 0.12f, H - 0.01f, 0.62f), Palette.Marking);
        }
        return b.Build("AmmoCrate");
    }

    // A canopy of eight gores in amber and white, 5 m across, on four lines down to the crate's corners; its own origin on the lid.
    private static Mesh BuildParachute()
    {
        var b = new MeshBuilder().AddGoredDome([(4f, 2.6f), (4.9f, 2.3f), (5.5f, 1.4f)], 5.75f, 8, Palette.UiAccent, Palette.Marking);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddCylinder(new(x * 0.95f, 0.05f, z * 0.95f), new(x * 1.75f, 4.02f, z * 1.75f), 0.03f, 4, Palette.Canvas);
        return b.Build("Parachute");
    }

    // The plate rimmed in the kind's colour, with the kind's icon on both faces, so that it reads however it has turned.
    private static Mesh BuildItem(string kind)
    {
        var rim = ColourOf(kind);
        var icon = BuildIcon(kind, rim).Build("Icon");
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.12f), new(0f, 0f, 0.12f), 1.85f, 6, rim);
        b.AddCylinder(new(0f, 0f, -0.16f), new(0f, 0f, 0.16f), 1.6f, 6, Palette.Glass);
        var front = Matrix4x4.CreateTranslation(0f, 0f, -0.14f);
        b.AddMesh(icon, front, Color.White);
        b.AddMesh(icon, front * Matrix4x4.CreateScale(-1f, 1f, -1f), Color.White);
        return b.Build("Ammo_" + kind);
    }

    /// <summary>The icon of <paramref name="kind"/> on the plate's front face (toward -z).</summary>
    private static MeshBuilder BuildIcon(string kind, Color rim)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case "bullet_normal":
                b.AddBlock(new(-1.2f, -0.75f, -0.35f), new(1.2f, -0.5f, -0.02f), Palette.Metal);
                for (int i = -2; i <= 2; i++) b.AddRound(new(i * 0.45f, -0.5f, -0.2f), 0.16f, 1.1f, Palette.Brass, Color.FromHex("C8743A"));
                break;
            case "bullet_cannon":
                for (int i = -1; i <= 1; i++) b.AddRound(new(i * 0.72f, -0.8f, -0.32f), 0.27f, 1.6f, Palette.Brass, rim);
                break;
            case "bullet_minirocket":
                for (int i = 0; i < 3; i++)
                {
                    var at = new Vector3((i - 1) * 0.6f, -1.2f + (i == 1 ? 0.25f : 0f), -0.25f);
                    b.AddRocket(at, 0.14f, 1.8f, Palette.Marking, Palette.Flash);
                }
                break;
            case "bullet_rocket":
                b.AddRocket(new(0f, -1.35f, -0.3f), 0.24f, 2.5f, Palette.Marking, rim);
                break;
            case "bullet_grenade":
                for (int i = -1; i <= 1; i++)
                {
                    var at = new Vector3(i * 0.7f, -0.25f + (i == 0 ? 0.15f : 0f), -0.35f);
                    b.AddCylinder(at - new Vector3(0f, 0.3f, 0f), at + new Vector3(0f, 0.35f, 0f), 0.3f, 7, Palette.Metal);
                    b.AddCylinder(at + new Vector3(0f, 0.05f, 0f), at + new Vector3(0f, 0.25f, 0f), 0.32f, 7, rim);
                    b.AddEllipsoid(at + new Vector3(0f, 0.35f, 0f), new(0.3f, 0.3f, 0.3f), 7, 3, Palette.Smoke);
                }
                break;
            default:
                // A fuel can with its handle and spout, a flame on its face.
                b.AddBlock(new(-0.8f, -1.1f, -0.6f), new(0.8f, 0.85f, -0.05f), rim);
                b.AddBlock(new(-0.55f, 0.85f, -0.45f), new(0.25f, 1.15f, -0.2f), Palette.Metal);
                b.AddFrustum(new(0.5f, 0.85f, -0.33f), new(0.75f, 1.3f, -0.33f), 0.13f, 0.09f, 5, Palette.Metal);
                b.AddFrustum(new(0f, -0.7f, -0.62f), new(0f, 0.55f, -0.62f), 0.42f, 0f, 6, Palette.Flash);
                b.AddEllipsoid(new(0f, -0.55f, -0.62f), new(0.42f, 0.3f, 0.06f), 6, 3, Palette.Flash);
                break;
        }
        return b;
    }

    /// <summary>A cartridge standing on <paramref name="foot"/>: a case of <paramref name="radius"/> and its bullet, <paramref name="height"/> in all.</summary>
    private static MeshBuilder AddRound(this MeshBuilder b, Vector3 foot, float radius, float height, Color casing, Color tip)
    {
        var neck = foot + new Vector3(0f, height * 0.62f, 0f);
        b.AddCylinder(foot, neck, radius, 6, casing);
        b.AddCylinder(neck, neck + new Vector3(0f, height * 0.12f, 0f), radius * 0.8f, 6, tip);
        return b.AddFrustum(neck + new Vector3(0f, height * 0.12f, 0f), foot + new Vector3(0f, height, 0f), radius * 0.8f, radius * 0.15f, 6, tip);
    }

    /// <summary>A rocket standing on its tail at <paramref name="foot"/>, with fins and a band of <paramref name="band"/>.</summary>
    private static MeshBuilder AddRocket(this MeshBuilder b, Vector3 foot, float radius, float length, Color body, Color band)
    {
        var top = foot + new Vector3(0f, length * 0.78f, 0f);
        b.AddCylinder(foot, top, radius, 6, body);
        b.AddCylinder(top - new Vector3(0f, length * 0.16f, 0f), top - new Vector3(0f, length * 0.08f, 0f), radius * 1.08f, 6, band);
        b.AddFrustum(top, foot + new Vector3(0f, length, 0f), radius, 0f, 6, body);
        b.AddBlock(foot + new Vector3(-radius * 2.4f, 0f, -0.03f), foot + new Vector3(radius * 2.4f, length * 0.2f, 0.03f), band);
        return b;
    }

    private static ArgumentOutOfRangeException Unknown(string kind) => new(nameof(kind), kind, "No such ammunition kind");
}
