/*
 * Tests the mesh checks themselves, with one sound mesh that must pass and two broken ones that
 * must fail. TrueException is what Assert.True throws, so a failure of another kind would not
 * count.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Xunit.Sdk;

namespace Tovrel.Game.Tests.Content;

public sealed class MeshChecksTests
{
    [Fact]
    public void The_checks_pass_a_sound_part_and_reject_one_turned_inside_out_or_left_open()
    {
        var sound = new MeshBuilder().AddFrustum(Vector3.Zero, Vector3.UnitY, 1f, 0.5f, 6, Color.White);
        MeshChecks.AssertSolidAndOutward(sound.Build("Sound"));

        // The tetrahedron adds a volume of only -1/6, which the box would hide if volumes were not
        // summed part by part.
        var inward = new MeshBuilder().AddBox(new Vector3(5f, 0f, 0f), Vector3.One, Color.White);
        AddTetrahedron(inward, inward: true);
        Assert.Throws<TrueException>(() => MeshChecks.AssertSolidAndOutward(inward.Build("Inward")));

        var open = new MeshBuilder();
        // A lone triangle has no neighbour to run its edges backward.
        open.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.White);
        Assert.Throws<TrueException>(() => MeshChecks.AssertSolidAndOutward(open.Build("Open")));
    }

    private static void AddTetrahedron(MeshBuilder b, bool inward)
    {
        Vector3 p0 = new(0f, 0f, 0f), p1 = new(1f, 0f, 0f), p2 = new(0f, 1f, 0f), p3 = new(0f, 0f, 1f);
        var centre = (p0 + p1 + p2 + p3) / 4f;
        foreach (var (a, c, d) in new[] { (p0, p1, p2), (p0, p1, p3), (p0, p2, p3), (p1, p2, p3) })
        {
            bool outward = Vector3.Dot(Vector3.Cross(c - a, d - a), (a + c + d) / 3f - centre) > 0f;
            // Keeps the corner order if it already faces the wanted way; otherwise swapping two
            // corners flips it.
            if (outward != inward) b.AddTriangle(a, c, d, Color.White);
            else b.AddTriangle(a, d, c, Color.White);
        }
    }
}
