using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>One physics step with 500 moving bodies among 300 static colliders, as in a busy moment of a run: 250 bullets at
/// 150 units per second and 250 pieces of debris under gravity, in a walled arena of boxes, spheres and capsules that stands
/// still or, as the world does in a run, is scrolled by its transforms before every step.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int StaticColliders = 300;
    private const int Bullets = 250;
    private const int Debris = 250;
    private const float Half = 160f;

    private readonly List<Transform> scenery = new(StaticColliders);
    private TestEngine host = null!;
    private PhysicsModule physics = null!;

    [Params(false, true)]
    public bool Scrolled { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = new TestEngine(rethrowExceptions: false);
        host.LoadScene(Build);
        physics = host.Engine.PhysicsModule;
        // Let the debris fall and the bullets spread before measuring.
        for (int i = 0; i < 100; i++) Step();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Step500BodiesAmong300Colliders() => Step();

    private void Step()
    {
        if (Scrolled)
        {
            // The world moves 80 units per second toward the craft; a strip that passes behind comes back in front.
            foreach (var t in scenery)
            {
                var p = t.Position;
                p.Z -= 80f * 0.02f;
                if (p.Z < -Half + 10f) p.Z += 2f * Half - 20f;
                t.Position = p;
            }
        }
        physics.PhysicsStep(0.02f);
    }

    private void Build()
    {
        var rng = new RandomSource(7);
        physics = GameEngine.Current.PhysicsModule;
        physics.GroundHeight = 0f;
        Wall(new Vector3(0f, -1f, 0f), new Vector3(2f * Half, 2f, 2f * Half));
        Wall(new Vector3(0f, 41f, 0f), new Vector3(2f * Half, 2f, 2f * Half));
        Wall(new Vector3(-Half, 20f, 0f), new Vector3(2f, 40f, 2f * Half));
        Wall(new Vector3(Half, 20f, 0f), new Vector3(2f, 40f, 2f * Half));
        Wall(new Vector3(0f, 20f, -Half), new Vector3(2f * Half, 40f, 2f));
        Wall(new Vector3(0f, 20f, Half), new Vector3(2f * Half, 40f, 2f));
        for (int i = 6; i < StaticColliders; i++)
        {
            var o = new SceneObject($"Prop {i}");
            o.Transform.Position = new Vector3(rng.Range(-Half + 10f, Half - 10f), rng.Range(0f, 8f), rng.Range(-Half + 10f, Half - 10f));
            o.Transform.Rotation = Euler.ToQuaternion(0f, rng.Range(0f, 360f), 0f);
            switch (i % 3)
            {
                case 0: o.AddComponent<BoxCollider>().Size = new Vector3(rng.Range(1f, 8f), rng.Range(1f, 8f), rng.Range(1f, 8f)); break;
                case 1: o.AddComponent<SphereCollider>().Radius = rng.Range(0.5f, 3f); break;
                default: o.AddComponent<CapsuleCollider>().Height = rng.Range(2f, 8f); break;
            }
            scenery.Add(o.Transform);
        }
        for (int i = 0; i < Bullets; i++)
        {
            var body = Body($"Bullet {i}", rng, radius: 0.1f);
            body.UseGravity = false;
            body.Bounciness = 1f;
            body.Velocity = Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-0.1f, 0.1f), rng.Range(-1f, 1f))) * 150f;
        }
        for (int i = 0; i < Debris; i++)
        {
            var body = Body($"Debris {i}", rng, radius: 0f);
            body.Bounciness = 0.6f;
            body.Velocity = rng.InsideUnitSphere * 20f;
        }
    }

    private void Wall(Vector3 position, Vector3 size)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static Rigidbody Body(string name, RandomSource rng, float radius)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(rng.Range(-Half + 5f, Half - 5f), rng.Range(10f, 30f), rng.Range(-Half + 5f, Half - 5f));
        if (radius > 0f) o.AddComponent<SphereCollider>().Radius = radius;
        else o.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.6f);
        return o.AddComponent<Rigidbody>();
    }
}
