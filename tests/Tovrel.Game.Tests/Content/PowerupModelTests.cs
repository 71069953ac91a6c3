/*
 * Checks the models built for the powerup kinds: their colour, glow, size and shared, solid
 * meshes. The scene tests call PowerupModels.Build inside LoadScene on a test engine, then inspect
 * the renderers under the returned object. SeenMostFromBehind reduces a mesh to its dominant
 * colour, while the closed-mesh test reads PowerupModels.Meshes directly and needs no scene.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class PowerupModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene carries over from
    /// one kind to the next.
    /// </summary>
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(PowerupKind.Credits, "F5C518")]
    [InlineData(PowerupKind.SlowMotion, "3FD0E0")]
    [InlineData(PowerupKind.SpeedBoost, "FF8C1A")]
    [InlineData(PowerupKind.Shield, "4AA3FF")]
    public void Each_kind_is_a_glowing_model_of_its_own_colour_big_enough_to_read_far_off(PowerupKind kind, string colour)
    {
        SceneObject model = null!;
        host.LoadScene(() => model = PowerupModels.Build(new SceneObject("Powerup"), kind));

        Assert.Equal("Model", model.Name);
        var renderers = model.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        var expected = Color.FromHex(colour);
        Assert.Equal(expected, PowerupModels.ColourOf(kind));
        // The first renderer has to be the coloured body, as the glow, colour and shield checks
        // below measure against it.
        var main = renderers[0];
        Assert.True(main.Material!.Emission.R + main.Material.Emission.G + main.Material.Emission.B > 0.3f, $"{kind} does not glow");
        Assert.Equal(expected, SeenMostFromBehind(main.Mesh!));
        var size = renderers.Select(r => r.Bounds.Size).Aggregate(Vector3.Max);
        Assert.InRange(MathF.Max(size.X, size.Y), 2.5f, 4.5f);
        if (kind == PowerupKind.Shield)
            Assert.Contains(renderers, r => r.Material!.IsTransparent && r.Bounds.Size.X > main.Bounds.Size.X);
    }

    [Fact]
    public void Copies_share_their_meshes()
    {
        SceneObject a = null!, b = null!;
        host.LoadScene(() =>
        {
            a = PowerupModels.Build(new SceneObject("A"), PowerupKind.Credits);
            b = PowerupModels.Build(new SceneObject("B"), PowerupKind.Credits);
        });
        Assert.Same(a.GetComponent<MeshRenderer>()!.Mesh, b.GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>The colour that covers most of the model as the camera behind the craft sees it (looking along +z).</summary>
    private static Color SeenMostFromBehind(Mesh mesh)
    {
        var shown = new Dictionary<Color, float>();
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            // The cross product is twice the triangle's area long, so half of -Z is the area seen
            // along +z, and faces turned away count as 0. Corners (0,0,0), (0,1,0), (1,0,0) give n
            // = (0,0,-1) and facing 0.5. Faces hidden behind others still count.
            var n = Vector3.Cross(v[ix[t + 1]] - v[ix[t]], v[ix[t + 2]] - v[ix[t]]);
            float facing = MathF.Max(0f, -n.Z) / 2f;
            // The first corner's colour stands for the whole triangle.
            var c = mesh.Colors[ix[t]];
            shown[c] = shown.GetValueOrDefault(c) + facing;
        }
        return shown.MaxBy(p => p.Value).Key;
    }

    public static TheoryData<string> MeshNames => [.. PowerupModels.Meshes.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_mesh_is_closed_and_faces_outward(string name) =>
        MeshChecks.AssertSolidAndOutward(PowerupModels.Meshes.Single(m => m.Name == name));
}
