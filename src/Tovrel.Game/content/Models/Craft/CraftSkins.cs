namespace Tovrel.Game.Content;

/// <summary>Every skin of the craft by <see cref="CraftSkin"/>: its store identifier and title, its colours, its bare model, and
/// the template a store item hands the craft controller as its model.</summary>
/// <remarks>Every skin has the children of the standard helicopter (so that the rotor and cockpit animation finds its parts) and,
/// in its template, the weapon points of <see cref="CraftMounts"/> at its own gun, pods and rails; its fuselage sits
/// <see cref="HelicopterModel.Lift"/> above the model's origin, on the craft's origin once the controller hangs it below.</remarks>
public static class CraftSkins
{
    /// <summary>Every skin, the standard first.</summary>
    public static IReadOnlyList<CraftSkin> All { get; } = Enum.GetValues<CraftSkin>();

    /// <summary>Every mesh of every skin, for checks and for warming up before the first frame.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
        [.. HelicopterModel.Meshes, .. ScoutModel.Shape.Meshes, .. GunshipModel.Shape.Meshes, .. StealthModel.Shape.Meshes];

    /// <summary>The identifier a store item keeps the skin under.</summary>
    public static string IdOf(CraftSkin skin) => skin switch
    {
        CraftSkin.Standard => "skin_standard",
        CraftSkin.Scout => "skin_scout",
        CraftSkin.Gunship => "skin_gunship",
        CraftSkin.Stealth => "skin_stealth",
        _ => throw Unknown(skin),
    };

    /// <summary>The name the store shows.</summary>
    public static string TitleOf(CraftSkin skin) => skin switch
    {
        CraftSkin.Standard => "Hornet",
        CraftSkin.Scout => "Kestrel",
        CraftSkin.Gunship => "Bison",
        CraftSkin.Stealth => "Wraith",
        _ => throw Unknown(skin),
    };

    /// <summary>The body colour and the accent colour of the skin.</summary>
    public static (Color Body, Color Accent) ColoursOf(CraftSkin skin) => skin switch
    {
        CraftSkin.Standard => (Palette.CraftBody, Palette.CraftAccent),
        CraftSkin.Scout => (Color.FromHex("D9822B"), Color.FromHex("2B2F33")),
        CraftSkin.Gunship => (Color.FromHex("27364A"), Palette.Marking),
        CraftSkin.Stealth => (Color.FromHex("2A2730"), Palette.Hourglass),
        _ => throw Unknown(skin),
    };

    /// <summary>Where the skin carries its weapon points.</summary>
    public static CraftMountLayout MountsOf(CraftSkin skin) => skin == CraftSkin.Standard ? CraftMountLayout.Standard : ShapeOf(skin).Mounts;

    /// <summary>Builds the bare model of <paramref name="skin"/> under <paramref name="root"/> (no animation, sound or weapon points)
    /// and returns its moving parts.</summary>
    public static HelicopterParts Build(SceneObject root, CraftSkin skin)
    {
        ArgumentNullException.ThrowIfNull(root);
        var (body, accent) = ColoursOf(skin);
        if (skin == CraftSkin.Standard) return HelicopterModel.Build(root, body, accent);
        // The stealth design's lines glow; the other skins' accents are paint.
        var accentMaterial = skin == CraftSkin.Stealth ? ModelParts.Glowing(accent, 0.7f, "CraftAccent") : new Material(accent, "CraftAccent");
        return ShapeOf(skin).Build(root, new Material(body, "CraftBody"), accentMaterial);
    }

    /// <summary>The name of the skin's template: "AttackHelicopter" for the standard, as the game scene names its model.</summary>
    public static string TemplateNameOf(CraftSkin skin) => skin == CraftSkin.Standard ? "AttackHelicopter" : "AttackHelicopter" + skin;

    /// <summary>A template whose copies are the skin brought to life: the rotors spinning up with the engine sound (the bank's
    /// "Helicopter" loop) and the exhaust, the animation given every moving part, and the weapon points in place.</summary>
    public static Template Template(CraftSkin skin, SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        return new Template(TemplateNameOf(skin), root =>
        {
            var parts = Build(root, skin);
            CraftMounts.Add(parts, MountsOf(skin));
            var animation = GameCraft.BringToLife(root, parts, bank);
            animation.gunPod = parts.GunPod;
            animation.guns = parts.Guns;
            animation.pilotWindow = parts.PilotWindow;
            animation.gunnerWindow = parts.GunnerWindow;
        });
    }

    private static CraftShape ShapeOf(CraftSkin skin) => skin switch
    {
        CraftSkin.Scout => ScoutModel.Shape,
        CraftSkin.Gunship => GunshipModel.Shape,
        CraftSkin.Stealth => StealthModel.Shape,
        _ => throw Unknown(skin),
    };

    private static ArgumentOutOfRangeException Unknown(CraftSkin skin) => new(nameof(skin), skin, "No such skin");
}
