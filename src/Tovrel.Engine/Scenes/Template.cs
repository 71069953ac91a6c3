using System.Numerics;

namespace Tovrel.Engine;

/// <summary>A recipe for copies: a name, an own position and rotation, and a build function that fills the copy's root.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <summary>Creates a template whose copies are built by <paramref name="build"/>.</summary>
    public Template(string name, Action<SceneObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        this.build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    /// <summary>The name every copy gets.</summary>
    public string Name { get; }

    /// <summary>The position a copy takes when none is given (local to the parent, if any).</summary>
    public Vector3 Position { get; }

    /// <summary>The rotation a copy takes when none is given.</summary>
    public Quaternion Rotation { get; }

    internal void Build(SceneObject root) => build(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
