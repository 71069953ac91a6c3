/*
 * Checks the two blast components by instantiating them from templates at a chosen point.
 * Explosion is tested for its push on bodies, its sound and the camera shake of a craft nearby,
 * and for doing no damage. ExplosionObject is tested for the number, size, scatter and lifetime of
 * the pieces it throws. What happens on instantiation is asserted before a step, and speeds are
 * read only after physics has run.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class ExplosionTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gravity is off, so a speed seen later can come only from the blast. An enemy also gets a
    /// DamageManager with its default health, which the test expects untouched.
    /// </summary>
    private static Rigidbody Body(string name, Vector3 at, bool enemy = false)
    {
        var o = new SceneObject(name) { Tag = enemy ? "Enemy" : "Untagged" };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        if (enemy) o.AddComponent<DamageManager>();
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    [Theory]
    // how far the craft is from the blast: whether its camera shakes
    [InlineData(20f, true)]
    [InlineData(44f, true)]
    [InlineData(46f, false)]
    public void A_blast_pushes_the_bodies_within_its_radius_hurts_nobody_and_shakes_the_camera_when_near(float craftDistance, bool shakes)
    {
        Rigidbody near = null!, far = null!;
        CameraShake shake = null!;
        host.LoadScene(() =>
        {
            near = Body("Near", new Vector3(5f, 0f, 0f), enemy: true);
            far = Body("Far", new Vector3(15f, 0f, 0f));
            var craft = new SceneObject("Player") { Tag = "Player" };
            // Only the distance to the craft varies. The rows at 44 and 46 close in on the limit
            // of the shake from both sides.
            craft.Transform.Position = new Vector3(0f, 0f, -craftDistance);
            shake = craft.AddComponent<CameraShake>();
        });
        var blast = new Template("Blast", o =>
        {
            var e = o.AddComponent<Explosion>();
            (e.Force, e.Radius, e.Sounds) = (500, 10, [Tones.Tone("Bang")]);
        });
        Scene.Instantiate(blast, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(shakes, shake.shake);
        Assert.NotNull(Scene.Find("One shot audio"));
        // Forces turn into speed only in a physics step, whereas the shake and the sound above are
        // there at once.
        host.StepSeconds(0.05f);
        // The body is level with the blast, so its upward speed shows that the push has a lift of
        // its own.
        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"near moved at {near.Velocity}");
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(100, near.GetComponent<DamageManager>()!.HP);
    }

    /// <summary>
    /// A random scale of 20 gives sizes from 1 to 19, so 20 itself is never reached. A fixed scale
    /// gives all the pieces that size.
    /// </summary>
    [Theory]
    // random scale, scale: the sizes the pieces may have
    [InlineData(false, 20, 20, 20)]
    [InlineData(true, 20, 1, 19)]
    [InlineData(false, 0, 1, 1)] // no size: the piece keeps its own
    public void Wreckage_is_thrown_about_the_blast_sized_and_gone_after_its_lifetime(bool randomScale, int scale, int smallest, int largest)
    {
        host.LoadScene(() => { });
        var piece = new Template("Piece", o =>
        {
            o.AddComponent<Probe>();
            o.AddComponent<Rigidbody>().UseGravity = false;
        });
        var centre = new Vector3(10f, 0f, 10f);
        var wreck = new Template("Wreck", o =>
        {
            var e = o.AddComponent<ExplosionObject>();
            (e.Prefab, e.Num, e.Scale, e.RandomScale, e.Force, e.LifeTimeObject) = (piece, 40, scale, randomScale, new Vector3(100f, 200f, 100f), 1.5f);
        });
        Scene.Instantiate(wreck, centre, Quaternion.Identity);
        var pieces = Scene.FindAll<Probe>();
        Assert.Equal(40, pieces.Count);
        var sizes = pieces.Select(p => p.Transform.LocalScale.X).ToList();
        Assert.All(sizes, s => Assert.InRange(s, smallest, largest));
        // Forty pieces spread over 1 to 19 give far more than five sizes in practice, so chance
        // will hardly ever break this loose bound.
        if (smallest < largest) Assert.True(sizes.Distinct().Count() > 5, "sizes vary");
        Assert.All(pieces, p =>
        {
            // Measured before the first step, so this is the scatter of the starting points, with
            // no flight in it yet.
            var offset = p.Transform.Position - centre;
            Assert.InRange(offset.X, -1.1f, 1f);
            Assert.InRange(offset.Y, -1.1f, 2f);
        });
        host.StepSeconds(0.05f);
        Assert.True(pieces.Select(p => p.GetComponent<Rigidbody>()!.Velocity).Distinct().Count() > 30, "thrown each its own way");
        // Together with the 0.05 s above this makes up the lifetime of 1.5 s.
        host.StepSeconds(1.45f);
        Assert.Empty(Scene.FindAll<Probe>());
    }
}
