using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The fixed step.</summary>
/// <remarks>
/// A step: gather the enabled colliders and the bodies of active objects; integrate the bodies that are not kinematic; place
/// every shape and measure how far it moved since the last step (bodies by velocity, everything else by its transform, so that a
/// scrolled world collides too); find overlapping pairs by sweep and prune; move each fast body back to its first solid hit
/// along its motion relative to the other side; then resolve touches (push-out, bounce), triggers and the ground, write the
/// bodies back, and call the event hooks. Nothing is allocated in a steady state.
/// </remarks>
public sealed partial class PhysicsModule
{
    // Room for a busy scene from the start: the arrays grow only past it, so a collider or body that wakes mid-flight allocates
    // nothing.
    internal const int ReservedBodies = 64, ReservedColliders = 256;

    private readonly BroadPhase broadPhase = new();
    private readonly List<Rigidbody> bodies = new(ReservedBodies);
    private readonly List<Collider> colliders = new(ReservedColliders);
    private readonly List<PhysicsEvent> events = [];
    private readonly List<PhysicsEvent> contacts = [];
    private readonly Dictionary<long, int> lastTouchStep = [];
    private Dictionary<long, (Collider A, Collider B)> inside = [], insideNext = [];

    private Vector3[] bodyPosition = new Vector3[ReservedBodies];
    private Vector3[] bodyMotion = new Vector3[ReservedBodies];
    private Vector3[] bodyCorrection = new Vector3[ReservedBodies];
    private float[] bodyHitFraction = new float[ReservedBodies];
    private bool[] bodyMoved = new bool[ReservedBodies];
    private int[] bodyFirstCollider = new int[ReservedBodies];

    private WorldShape[] shapes = new WorldShape[ReservedColliders];
    private Vector3[] motion = new Vector3[ReservedColliders];
    private Vector3[] velocity = new Vector3[ReservedColliders];
    private Vector3[] sweepStart = new Vector3[ReservedColliders];
    private Vector3[] sweptMin = new Vector3[ReservedColliders];
    private Vector3[] sweptMax = new Vector3[ReservedColliders];
    private int[] bodyOf = new int[ReservedColliders];
    private int[] nextInBody = new int[ReservedColliders];
    private int stepNumber;

    /// <inheritdoc />
    protected internal override void PhysicsStep(float step)
    {
        stepNumber++;
        Gather();
        Integrate(step);
        PlaceShapes();
        broadPhase.FindPairs(sweptMin.AsSpan(0, colliders.Count), sweptMax.AsSpan(0, colliders.Count), bodyOf.AsSpan(0, colliders.Count));
        StopFastBodiesAtFirstHit();
        ResolvePairs();
        RestOnGround();
        WriteBodies();
        Dispatch();
    }

    private void Gather()
    {
        bodies.Clear();
        var allBodies = engine.SceneGraph.AllOfType<Rigidbody>();
        for (int i = 0; i < allBodies.Count; i++)
        {
            var rb = (Rigidbody)allBodies[i];
            rb.StepIndex = -1;
            if (!rb.SceneObject.ActiveInHierarchy || Pending(rb)) continue;
            rb.StepIndex = bodies.Count;
            bodies.Add(rb);
        }
        colliders.Clear();
        var allColliders = engine.SceneGraph.AllOfType<Collider>();
        for (int i = 0; i < allColliders.Count; i++)
        {
            var c = (Collider)allColliders[i];
            if (TakesPart(c)) colliders.Add(c);
            else c.HasLastStep = false;
        }
        Grow(ref bodyPosition, bodies.Count);
        Grow(ref bodyMotion, bodies.Count);
        Grow(ref bodyCorrection, bodies.Count);
        Grow(ref bodyHitFraction, bodies.Count);
        Grow(ref bodyMoved, bodies.Count);
        Grow(ref bodyFirstCollider, bodies.Count);
        Grow(ref shapes, colliders.Count);
        Grow(ref motion, colliders.Count);
        Grow(ref velocity, colliders.Count);
        Grow(ref sweepStart, colliders.Count);
        Grow(ref sweptMin, colliders.Count);
        Grow(ref sweptMax, colliders.Count);
        Grow(ref bodyOf, colliders.Count);
        Grow(ref nextInBody, colliders.Count);
    }

    private void Integrate(float dt)
    {
        for (int b = 0; b < bodies.Count; b++)
        {
            var rb = bodies[b];
            var t = rb.Transform;
            bodyPosition[b] = t.Position;
            bodyMotion[b] = Vector3.Zero;
            bodyHitFraction[b] = 1f;
            bodyMoved[b] = false;
            bodyFirstCollider[b] = -1;
            if (rb.IsKinematic)
            {
                rb.PendingForce = Vector3.Zero;
                continue;
            }
            var v = rb.Velocity;
            if (rb.UseGravity) v += Gravity * dt;
            v += rb.PendingForce / rb.Mass * dt;
            rb.PendingForce = Vector3.Zero;
            v /= 1f + rb.Drag * dt;
            var w = rb.AngularVelocity / (1f + rb.AngularDrag * dt);
            rb.Velocity = v;
            rb.AngularVelocity = w;
            var step = v * dt;
            bodyMotion[b] = step;
            bodyPosition[b] += step;
            t.Position = bodyPosition[b];
            float angle = w.Length() * dt;
            if (angle > 1e-7f) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation);
        }
    }

    private void PlaceShapes()
    {
        double now = engine.GameClock.PreciseTime;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var shape = c.PlaceShape();
            int body = c.AttachedRigidbody?.StepIndex ?? -1;
            shapes[i] = shape;
            bodyOf[i] = body;
            if (body >= 0 && !bodies[body].IsKinematic)
            {
                motion[i] = bodyMotion[body];
                velocity[i] = bodies[body].Velocity;
            }
            else MeasureTransformMotion(i, c, now);
            sweepStart[i] = shape.Center - motion[i];
            sweptMin[i] = Vector3.Min(shape.Min, shape.Min - motion[i]);
            sweptMax[i] = Vector3.Max(shape.Max, shape.Max - motion[i]);
            if (body >= 0)
            {
                nextInBody[i] = bodyFirstCollider[body];
                bodyFirstCollider[body] = i;
            }
        }
    }

    /// <summary>How far a collider moved by its transform since the last step, and how fast: over the game time of the frames
    /// that moved it, since frames and steps do not keep step (two steps in one frame see no motion in the second).</summary>
    private void MeasureTransformMotion(int i, Collider c, double now)
    {
        var moved = c.HasLastStep ? shapes[i].Center - c.LastStepCenter : Vector3.Zero;
        double elapsed = now - c.LastStepTime;
        if (moved.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            motion[i] = Vector3.Zero;
            velocity[i] = Vector3.Zero;
        }
        else
        {
            motion[i] = moved;
            velocity[i] = !c.HasLastStep ? Vector3.Zero : elapsed > 1e-6 ? moved / (float)elapsed : c.LastVelocity;
        }
    }

    private bool Dynamic(int collider) => bodyOf[collider] >= 0 && !bodies[bodyOf[collider]].IsKinematic;

    private Vector3 VelocityOf(int collider) => Dynamic(collider) ? bodies[bodyOf[collider]].Velocity : velocity[collider];

    /// <summary>Sweeps the core sphere of <paramref name="mover"/> along its motion relative to <paramref name="other"/>, up to where it is now.</summary>
    private bool SweepHits(int mover, int other, out float fraction, out Vector3 relative)
    {
        fraction = 1f;
        var end = shapes[mover].Center;
        var start = sweepStart[mover] + motion[other];
        relative = end - start;
        float length = relative.Length();
        float core = shapes[mover].CoreRadius;
        if (length <= core * 0.5f || length < 1e-6f) return false;
        if (!Geometry.Cast(shapes[other], start, relative / length, core, length, out float distance, out _, out _)) return false;
        fraction = distance / length;
        return true;
    }

    private void StopFastBodiesAtFirstHit()
    {
        for (int b = 0; b < bodies.Count; b++) bodyCorrection[b] = Vector3.Zero;
        // Against a collider moved only by its transform, which already stands where it ends the step. Two bodies both
        // move within the step, so between them the touch is found where they end.
        foreach (var (a, b) in broadPhase.Pairs)
        {
            if (colliders[a].IsTrigger || colliders[b].IsTrigger) continue;
            if (Dynamic(a) && !Dynamic(b)) StopAtHit(a, b);
            else if (Dynamic(b) && !Dynamic(a)) StopAtHit(b, a);
        }
        for (int b = 0; b < bodies.Count; b++)
        {
            if (bodyHitFraction[b] >= 1f) continue;
            MoveBody(b, bodyCorrection[b]);
        }
    }

    private void StopAtHit(int mover, int other)
    {
        int body = bodyOf[mover];
        if (ignoredPairs.Contains(PairKey(colliders[mover], colliders[other]))) return;
        if (!SweepHits(mover, other, out float fraction, out var relative) || fraction >= bodyHitFraction[body]) return;
        bodyHitFraction[body] = fraction;
        // Stop a hair short of the surface; the touch is then found within the contact skin.
        float length = relative.Length();
        float back = MathF.Min(length * (1f - fraction) + ContactSkin * 0.25f, length);
        bodyCorrection[body] = -relative / length * back;
    }

    private void MoveBody(int body, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        bodyPosition[body] += offset;
        bodyMoved[body] = true;
        for (int c = bodyFirstCollider[body]; c >= 0; c = nextInBody[c])
        {
            shapes[c].Translate(offset);
        }
    }

    private void ResolvePairs()
    {
        foreach (var (a, b) in broadPhase.Pairs)
        {
            var ca = colliders[a];
            var cb = colliders[b];
            long key = PairKey(ca, cb);
            if (ignoredPairs.Contains(key)) continue;
            if (ca.IsTrigger || cb.IsTrigger) ResolveTrigger(a, b, key);
            else if (Dynamic(a) || Dynamic(b)) ResolveSolid(a, b, key);
        }
    }

    private void ResolveTrigger(int a, int b, long key)
    {
        bool overlaps = Geometry.Penetration(shapes[a], shapes[b], out _, out _) >= 0f
            || (bodyOf[a] >= 0 && SweepHits(a, b, out _, out _))
            || (bodyOf[b] >= 0 && SweepHits(b, a, out _, out _));
        if (overlaps) insideNext[key] = (colliders[a], colliders[b]);
    }

    private void ResolveSolid(int a, int b, long key)
    {
        float depth = Geometry.Penetration(shapes[a], shapes[b], out var normal, out var point);
        if (depth < -ContactSkin) return;
        var va = VelocityOf(a);
        var vb = VelocityOf(b);
        bool remembered = lastTouchStep.TryGetValue(key, out int last) && stepNumber - last <= ContactMemorySteps;
        lastTouchStep[key] = stepNumber;
        if (!remembered) contacts.Add(PhysicsEvent.Touch(colliders[a], colliders[b], point, normal, va - vb));

        float inverseA = Dynamic(a) ? 1f / bodies[bodyOf[a]].Mass : 0f;
        float inverseB = Dynamic(b) ? 1f / bodies[bodyOf[b]].Mass : 0f;
        float inverseSum = inverseA + inverseB;
        if (depth > 0f)
        {
            if (inverseA > 0f) MoveBody(bodyOf[a], normal * (depth * inverseA / inverseSum));
            if (inverseB > 0f) MoveBody(bodyOf[b], -normal * (depth * inverseB / inverseSum));
        }
        float approach = Vector3.Dot(va - vb, normal);
        if (approach >= 0f) return;
        float bounce = -approach < RestingSpeed ? 0f : MathF.Max(BouncinessOf(a), BouncinessOf(b));
        float impulse = -(1f + bounce) * approach / inverseSum;
        if (inverseA > 0f) bodies[bodyOf[a]].Velocity = va + normal * (impulse * inverseA);
        if (inverseB > 0f) bodies[bodyOf[b]].Velocity = vb - normal * (impulse * inverseB);
    }

    private float BouncinessOf(int collider) => Dynamic(collider) ? bodies[bodyOf[collider]].Bounciness : 0f;

    private void RestOnGround()
    {
        if (GroundHeight is not float ground) return;
        for (int b = 0; b < bodies.Count; b++)
        {
            var rb = bodies[b];
            if (rb.IsKinematic || bodyFirstCollider[b] < 0) continue;
            float lowest = float.MaxValue;
            for (int c = bodyFirstCollider[b]; c >= 0; c = nextInBody[c])
            {
                if (!colliders[c].IsTrigger) lowest = MathF.Min(lowest, shapes[c].Min.Y);
            }
            if (lowest >= ground) continue;
            MoveBody(b, new Vector3(0f, ground - lowest, 0f));
            var v = rb.Velocity;
            if (v.Y < 0f) rb.Velocity = v with { Y = -v.Y < RestingSpeed ? 0f : -v.Y * rb.Bounciness };
        }
    }

    private void WriteBodies()
    {
        for (int b = 0; b < bodies.Count; b++)
        {
            if (bodyMoved[b]) bodies[b].Transform.Position = bodyPosition[b];
        }
        double now = engine.GameClock.PreciseTime;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.LastStepCenter = shapes[i].Center;
            c.LastStepTime = now;
            c.LastVelocity = velocity[i];
            c.HasLastStep = true;
        }
    }

    private void Dispatch()
    {
        // Exits first, so that a pair which stopped being a trigger pair leaves before it touches.
        foreach (var (key, pair) in inside)
        {
            if (!insideNext.ContainsKey(key)) events.Add(PhysicsEvent.Exit(pair.A, pair.B));
        }
        foreach (var (key, pair) in insideNext)
        {
            if (!inside.ContainsKey(key)) events.Add(PhysicsEvent.Enter(pair.A, pair.B, key));
        }
        events.AddRange(contacts);
        contacts.Clear();
        (inside, insideNext) = (insideNext, inside);
        insideNext.Clear();
        foreach (var (key, last) in lastTouchStep)
        {
            if (stepNumber - last > ContactMemorySteps) lastTouchStep.Remove(key);
        }

        // Handlers may destroy, deactivate or disable; a pair with a side gone by its turn is not reported, so that a
        // projectile destroyed by its first hit does not also hit what it touched second.
        var graph = engine.SceneGraph;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                switch (e.Kind)
                {
                    case Hook.OnContactEnter:
                        if (!TakesPart(e.A) || !TakesPart(e.B))
                        {
                            lastTouchStep.Remove(PairKey(e.A, e.B));
                            continue;
                        }
                        var contact = new Contact(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity);
                        Deliver(graph, e.A, Hook.OnContactEnter, contact, null);
                        Deliver(graph, e.B, Hook.OnContactEnter, contact.Flipped, null);
                        break;
                    case Hook.OnTriggerEnter:
                        if (!TakesPart(e.A) || !TakesPart(e.B))
                        {
                            inside.Remove(e.Key);
                            continue;
                        }
                        Deliver(graph, e.A, Hook.OnTriggerEnter, default, e.B);
                        Deliver(graph, e.B, Hook.OnTriggerEnter, default, e.A);
                        break;
                    default:
                        Deliver(graph, e.A, Hook.OnTriggerExit, default, e.B);
                        Deliver(graph, e.B, Hook.OnTriggerExit, default, e.A);
                        break;
                }
            }
        }
        finally
        {
            events.Clear();
        }
    }

    /// <summary>Calls the hook on the collider's object and, when its body sits on another object, on the body's object too.</summary>
    private static void Deliver(SceneGraph graph, Collider own, Hook hook, in Contact contact, Collider? other)
    {
        if (own.IsDestroyed) return;
        var obj = own.SceneObject;
        graph.CallOn(obj, hook, contact, other);
        var body = own.AttachedRigidbody;
        if (body is not null && body.SceneObject != obj) graph.CallOn(body.SceneObject, hook, contact, other);
    }

    private static void Grow<T>(ref T[] array, int count)
    {
        if (array.Length < count) Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }
}
