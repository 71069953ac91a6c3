namespace Tovrel.Game.Content;

/// <summary>One look of a terrain block: a ground shared by every look of its set, the props that stand on it, and the
/// powerup spawn points. Copies are made with <see cref="Template"/>.</summary>
public sealed class BlockLook
{
    private static readonly Material Terrain = ModelParts.VertexColoured("Terrain");

    private readonly Lazy<Mesh> ground;
    private readonly Lazy<Mesh> props;

    internal BlockLook(string name, Lazy<Mesh> ground, Func<Mesh> props)
    {
        Name = name;
        this.ground = ground;
        this.props = new Lazy<Mesh>(props);
        Template = new Template(name, root => Build(root));
    }

    /// <summary>The name every copy gets, such as "Forest.Clearing".</summary>
    public string Name { get; }

    /// <summary>The ground: the same mesh for every look of one set, so that three looks laid on one row agree.</summary>
    public Mesh Ground => ground.Value;

    /// <summary>What stands on the ground.</summary>
    public Mesh Props => props.Value;

    /// <summary>The template a level section copies.</summary>
    public Template Template { get; }

    /// <summary>Builds the block under <paramref name="root"/>: "Ground", "Props", and the empty "PowerupSpawn" markers.</summary>
    public void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        ModelParts.Drawn(root, "Ground", Ground, Terrain);
        ModelParts.Drawn(root, "Props", Props, Terrain);
        foreach (var point in TerrainBlocks.SpawnPoints) ModelParts.Empty(root, TerrainBlocks.SpawnPointName, point);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
