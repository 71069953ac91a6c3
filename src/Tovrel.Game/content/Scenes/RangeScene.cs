/*
 * Builds the firing range from nothing: ground, armed craft, camera and sun, targets, laser fence
 * and HUD. Scenery, targets and fence hang under one "Range" object, which RangeSlide moves by the
 * craft's control, so whatever should move with them must be its child and be placed in its space.
 * One sound bank and one set of effects are shared, the effects between the craft's rounds and the
 * targets' blasts. Targets are not placed here: RangeCrew receives their templates and places,
 * puts them up in its Start and replaces each one that has gone.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The firing range, for trying the arsenal: the craft hovers over a range of grass and sand at its usual height, with
/// tanks, trucks and a gun site standing on it, a jeep and a truck driving across, an enemy helicopter hovering from side to
/// side, all tagged "Enemy", taking damage, breaking and put up again; the ammunition panel as in a run; and a laser fence
/// zigzagging between mirror posts at the back.</summary>
public static class RangeScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "range";

    /// <summary>The height of the range's ground, as far under the craft as a block's.</summary>
    public const float GroundY = TerrainBlocks.GroundY;

    private static readonly Material Grass = new(Palette.Grass, "RangeGrass");
    private static readonly Material Lane = new(Palette.Soil, "RangeLane");
    private static readonly Material Berm = new(Palette.DarkSand, "RangeBerm");
    private static readonly Material Post = new(Palette.Marking, "RangePost");
    private static readonly Material Mirror = new(Palette.Glass, "RangeMirror") { Emission = new Color(0.1f, 0.2f, 0.3f) };
    // A spark of light where the laser meets a mirror, a new one every frame.
    private static readonly Template Glint = new("Glint", root =>
    {
        // Set to give one particle and stop: no steady emission, no loop, and a single burst of
        // one at time zero.
        var p = root.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 1)];
        p.MaxParticles = 1;
        // Shorter than the 0.25 s effectsLifeTime given to the laser below, so the spark has faded
        // out before its time there is up.
        p.StartLifetime = 0.2f;
        p.StartSpeed = 0f;
        p.StartSize = 2.2f;
        p.StartColor = Color.FromHex("9FF3FF");
        p.Blend = ParticleBlend.Additive;
        p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
    })
    { ReuseCopies = true };

    private static readonly Material Laser = new(Color.FromHex("3FD0E0"), "RangeLaser") { Emission = Color.FromHex("3FD0E0") };

    public static void Build()
    {
        var bank = SoundBank.Shared;
        // The same height as the top of the drawn ground, so the two must change together.
        Physics.GroundHeight = GroundY;
        var range = new SceneObject("Range");
        Ground(range);
        // One instance for both the craft's rounds and the targets, which take their BigBlast from
        // it.
        var effects = new ArsenalEffects(bank);
        LockMarkers.Register();

        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 12f);
        player.AddComponent<Player_Master>();
        var control = player.AddComponent<PlayerControlOriginal>();
        control.tiltAngle = CraftTuning.TiltAngle;
        control.tiltSpeed = CraftTuning.TiltSpeed;
        control.steerSpeed = CraftTuning.SteerSpeed;
        // The range takes the craft's control and slides with its steer. The craft, camera and HUD
        // are outside this object and do not slide along.
        range.AddComponent<RangeSlide>().craft = control;
        control.defaultShipPrefab = GameCraft.Model(bank, "AttackHelicopter", Palette.CraftBody, Palette.CraftAccent);
        GameArsenal.Build(player, bank, new ArsenalRounds(effects));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = CraftTuning.FieldOfView;
        lens.FarClip = CraftTuning.FarClip;
        // Uses the same height and distance that PlayerCamera gets below, so the view starts where
        // the follow is set to hold it, with the player left at the origin.
        camera.Transform.Position = new Vector3(0f, CraftTuning.CameraHeight, -CraftTuning.CameraDistance);
        camera.Transform.LocalEulerAngles = new Vector3(CraftTuning.CameraPitch, 0f, 0f);
        var follow = camera.AddComponent<PlayerCamera>();
        follow.target = player.Transform;
        follow.distance = CraftTuning.CameraDistance;
        follow.height = CraftTuning.CameraHeight;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // Comes after both the lens and the sun are made, since it sets up the two together.
        Atmosphere.Day.Apply(lens, sun);

        Targets(range, effects);
        LaserFence(range);

        var manager = new SceneObject("Manager") { Tag = "Manager" };
        var ammoUI = manager.AddComponent<AmmoUI>();
        var canvas = UiKit.Canvas("Canvas");
        var hud = UiKit.Screen(canvas, "HUD").SceneObject;
        var title = UiKit.Panel(hud, "Title Pnel", Vector2.Zero, new Vector2(520f, 84f));
        // The left mouse button fires here, so the title panel is kept from catching the pointer.
        title.RaycastTarget = false;
        UiKit.Place((UiRect)title.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -16f));
        UiKit.Label(title.SceneObject, "Title", "FIRING RANGE", new Vector2(0f, 14f), new Vector2(500f, 40f), UiStyle.HeadingSize, bold: true);
        // The text is picked once, while building, and does not follow a later change of input.
        UiKit.Label(title.SceneObject, "Hint", Input.IsMobile ? "FIRE, NEXT and PREV on screen" : "Fire: left mouse or Ctrl    Weapons: wheel, E, Q",
            new Vector2(0f, -22f), new Vector2(500f, 26f), UiStyle.SmallSize - 2f, color: Palette.UiTextDim);
        AmmoPanel.Build(hud, ammoUI);
        MobileButtons.Build(hud);
    }

    private static void Ground(SceneObject range)
    {
        // The centre is 1 below GroundY and the box 2 thick, so its top is exactly at GroundY. It
        // spans 350 to either side and from -200 to 500 in depth.
        var ground = ModelParts.Drawn(range, "Ground", Mesh.Box, Grass, new Vector3(0f, GroundY - 1f, 150f));
        ground.Transform.LocalScale = new Vector3(700f, 2f, 700f);
        ground.AddComponent<BoxCollider>();
        // Sand lanes down the range, and a berm behind the targets that stops what misses.
        foreach (float x in new[] { -60f, 0f, 60f })
            ModelParts.Drawn(range, "Lane", Mesh.Box, Lane, new Vector3(x, GroundY + 0.05f, 100f)).Transform.LocalScale = new Vector3(22f, 0.1f, 180f);
        // Centred 5 up and 10 high, so it rests on the ground. It is 16 deep around 200, from 192
        // to 208, behind the farthest target at 160 and the fence's mirrors at 180 and 190.
        var berm = ModelParts.Drawn(range, "Berm", Mesh.Box, Berm, new Vector3(0f, GroundY + 5f, 200f));
        berm.Transform.LocalScale = new Vector3(320f, 10f, 16f);
        berm.AddComponent<BoxCollider>();
        // Distance posts every 25 m down both sides.
        for (int d = 25; d <= 175; d += 25)
        {
            // Posts grow with distance so the far ones stay readable: 4 high at 25 m and 10 at 175
            // m. The centre stays 2 above the ground, so the top rises only from 4 to 7 and the
            // rest of a taller post is sunk below.
            foreach (float x in new[] { -95f, 95f })
                ModelParts.Drawn(range, $"Post{d}", Mesh.Box, Post, new Vector3(x, GroundY + 2f, d)).Transform.LocalScale = new Vector3(1f, 3f + d / 25f, 1f);
        }
    }

    /// <summary>
    /// Lists the targets as kind, place, speed and hit points. Places are in the range's own space,
    /// with ground vehicles at GroundY and the helicopter at 2; a speed of zero marks the ones that
    /// stand still.
    /// </summary>
    private static void Targets(SceneObject range, ArsenalEffects effects)
    {
        (EnemyKind Kind, Vector3 At, float Speed, int Hp)[] line =
        [
            (EnemyKind.Tank, new(-35f, GroundY, 75f), 0f, 100),
            (EnemyKind.Truck, new(0f, GroundY, 105f), 0f, 80),
            (EnemyKind.GunSite, new(-20f, GroundY, 140f), 0f, 100),
            (EnemyKind.Tank, new(40f, GroundY, 160f), 0f, 100),
            (EnemyKind.Jeep, new(0f, GroundY, 60f), 12f, 60),
            (EnemyKind.Truck, new(20f, GroundY, 125f), 8f, 80),
            (EnemyKind.Helicopter, new(0f, 2f, 95f), 10f, 120),
        ];
        var crew = range.AddComponent<RangeCrew>();
        // One template per entry, not per kind, because speed and hit points are part of it: the
        // two trucks differ in speed. RangeCrew pairs targets and places by index, so both arrays
        // come from the same list in the same order.
        crew.targets = [.. line.Select(t => Target(t.Kind, t.Speed, t.Hp, effects))];
        crew.places = [.. line.Select(t => t.At)];
    }

    /// <summary>
    /// Wraps the recipe of one target in a template, so RangeCrew can put up a new copy whenever
    /// the last one has gone. The arguments are captured by the recipe and hold for every copy.
    /// </summary>
    private static Template Target(EnemyKind kind, float speed, int hp, ArsenalEffects effects) => new(kind.ToString(), root =>
    {
        root.Tag = "Enemy";
        bool flies = EnemyModels.Flies(kind);
        EnemyParts parts;
        if (kind == EnemyKind.Helicopter)
        {
            // The helicopter has its own builder because its rotors are needed apart, to be turned
            // by the animation helper. Both branches end with the same EnemyParts, from which the
            // flash and smoke are taken below.
            var heli = EnemyHelicopterModel.Build(root);
            var rotors = root.AddComponent<AH_AnimationHelper>();
            rotors.mainRotor = heli.MainRotor;
            rotors.tailRotor = heli.TailRotor;
            rotors.engineOn = true;
            rotors.targetRPM = CraftTuning.RotorRpm;
            parts = heli.Enemy;
        }
        else
        {
            parts = EnemyModels.Build(root, kind);
        }
        EnemyKit.Hull(root);
        var health = root.AddComponent<DamageManager>();
        health.HP = hp;
        health.Effect = effects.BigBlast;
        var target = root.AddComponent<RangeTarget>();
        target.speed = speed;
        target.flies = flies;
        target.health = health;
        target.flash = parts.Flash;
        target.smoke = parts.Smoke;
    });

    // A cyan laser from a post at the left, bouncing between mirror posts across the back of the range; it hurts nothing.
    private static void LaserFence(SceneObject range)
    {
        // Child of the range, so posts, mirrors and laser slide together and keep their places
        // relative to one another.
        var fence = new SceneObject("LaserFence", range);
        for (int i = 0; i < 4; i++)
        {
            // Gives x = -120, -40, 40 and 120, with depth alternating between 180 for even and 190
            // for odd numbers.
            var mirror = ModelParts.Drawn(fence, $"Mirror{i}", Mesh.Box, Mirror, new Vector3(-120f + i * 80f, GroundY + 3f, i % 2 == 0 ? 180f : 190f));
            mirror.Transform.LocalScale = new Vector3(3f, 6f, 3f);
            mirror.AddComponent<BoxCollider>();
        }
        var emitter = ModelParts.Drawn(fence, "Emitter", Mesh.Box, Post, new Vector3(-150f, GroundY + 3f, 185f));
        emitter.Transform.LocalScale = new Vector3(2f, 6f, 2f);
        // The emitter is 2 wide around -150, so its right face is at -149 and the beam starts 1
        // unit in front of it.
        var spot = ModelParts.Empty(fence, "Aperture", new Vector3(-148f, GroundY + 3f, 185f));
        // Aims at the centre of mirror 0 and repeats its coordinates, so moving that mirror means
        // changing this too. The other positions are local to the fence; they match this point
        // because the range is still at the origin while building.
        spot.Transform.LookAt(new Vector3(-120f, GroundY + 3f, 180f));
        var laser = fence.AddComponent<BeamLaser>();
        laser.raycastStartSpot = spot.Transform;
        laser.muzzleEffectsPosition = spot.Transform;
        laser.beamMaterial = Laser;
        laser.beamColor = Color.FromHex("3FD0E0");
        laser.startBeamWidth = 0.35f;
        laser.endBeamWidth = 0.35f;
        // An upper limit on the bounces, equal to the number of mirrors.
        laser.maxReflections = 4;
        laser.range = 400f;
        laser.infiniteBeam = true;
        laser.makeMuzzleEffects = false;
        laser.hitEffects = [Glint];
        laser.effectsLifeTime = 0.25f;
    }
}
