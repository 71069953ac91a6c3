namespace Tovrel.Game.Content;

/// <summary>A picture of every entry of the store (the skins, the credit multiplier, the shield, the extra life, the support
/// aircraft and the wingmen), painted from its model and added to the textures as "Portrait_" and the entry's identifier, for
/// the store's cards to draw.</summary>
/// <remarks>The identifiers are the keys the store keeps each entry's count under: the skins' own, "CreditMultiplier",
/// "Shield", "Life", "a10", "ah64", "f16", "mq9" and "F1_Key" to "F4_Key".</remarks>
public static class StorePortraits
{
    /// <summary>The pictures' size in pixels (they are square).</summary>
    public const int Size = 160;

    private static readonly (string Id, Action<SceneObject> Build)[] Sitters =
    [
        .. CraftSkins.All.Select(skin => (CraftSkins.IdOf(skin), (Action<SceneObject>)(root => CraftSkins.Build(root, skin)))),
        ("CreditMultiplier", PortraitModels.BuildMultiplier),
        ("Shield", root =>
        {
            CraftSkins.Build(ModelParts.Empty(root, "Craft", new(0f, -HelicopterModel.Lift, 0f)), CraftSkin.Standard);
            ShieldModels.Build(root);
        }),
        ("Life", PortraitModels.BuildLife),
        .. AllyModels.SupportAircraft.Zip(["a10", "ah64", "f16", "mq9"], (kind, id) => (id, (Action<SceneObject>)(root => AllyModels.Build(root, kind)))),
        .. AllyModels.Wingmen.Select((kind, i) => ($"F{i + 1}_Key", (Action<SceneObject>)(root => AllyModels.Build(root, kind)))),
    ];

    /// <summary>The identifiers of every entry with a picture, in the order of the store.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. Sitters.Select(s => s.Id)];

    /// <summary>The name of the texture that shows the entry <paramref name="id"/>.</summary>
    public static string TextureOf(string id) => "Portrait_" + id;

    /// <summary>Paints every entry's picture and adds it to the textures; the models are built for the painting, never
    /// shown, and destroyed again at the end of the frame.</summary>
    public static void AddAll()
    {
        foreach (var (id, _) in Sitters) Textures.Add(Paint(id));
    }

    /// <summary>The picture of the entry <paramref name="id"/>, painted and added to the textures the first time it is asked
    /// for: a picture costs tens of milliseconds and megabytes to paint, so none is painted again for a later scene.</summary>
    public static Texture Ensure(string id)
    {
        if (Textures.Find(TextureOf(id)) is { } painted) return painted;
        var texture = Paint(id);
        Textures.Add(texture);
        return texture;
    }

    /// <summary>Paints the picture of the entry <paramref name="id"/>.</summary>
    public static Texture Paint(string id)
    {
        var (_, build) = Sitters.FirstOrDefault(s => s.Id == id);
        if (build is null) throw new ArgumentOutOfRangeException(nameof(id), id, "No store entry has this identifier");
        // Built inactive, so that it never comes to life or shows in the scene; it goes at the end of the frame.
        var root = new SceneObject("Portrait " + id);
        root.SetActive(false);
        try
        {
            build(root);
            return PortraitPainter.Paint(TextureOf(id), root, Size);
        }
        finally
        {
            Scene.Destroy(root);
        }
    }
}
