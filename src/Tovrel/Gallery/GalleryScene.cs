/*
 * Builds the gallery as one long row along X, from the firing craft on the left to the effects on
 * the right. Build is the way in: it passes one list through the methods that place things, and
 * they append an exhibit for each stop of the camera. Most go through Stand, which makes the
 * turning object a model is built on; whatever flies or fires has an object of its own that keeps
 * its heading. Repeated effects and shots are GalleryLoop components with their own template,
 * period and lifetime. The list is sorted only when it is complete, and then handed to the camera.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>The gallery, for maintainers: every model of the game on turntables under the day's sun and fog, as in a run. The
/// aircraft, powerups and projectiles float at the craft's height; the ground and sea enemies stand on the ground 20 below,
/// beside the detonations, the fire patch and the debris, which play over and over; rockets, a missile, tracers and a grenade
/// fly past with their trails.</summary>
internal static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>The height of the gallery's ground, as far under the air exhibits as a block's ground lies under the craft.</summary>
    public const float GroundY = -20f;

    private static readonly Material Ground = new(Palette.Grass, "GalleryGround");
    private static readonly Material Water = new(Palette.Water, "GalleryWater");
    private static readonly Material Plinth = new(Palette.Rock, "GalleryPlinth");

    public static void Build()
    {
        // Set before anything is placed; it has to match the height the floor is drawn at, or
        // falling pieces would land above or below the visible ground.
        Physics.GroundHeight = GroundY;
        var exhibits = new List<GalleryExhibit>();
        Floor();
        Aircraft(exhibits);
        Powerups(exhibits);
        Projectiles(exhibits);
        GroundEnemies(exhibits);
        EffectsRow(exhibits);
        Flights(exhibits);
        GalleryShowroom.Build(exhibits);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = CraftTuning.FieldOfView;
        lens.FarClip = CraftTuning.FarClip;
        // Left to right, starting at the craft.
        exhibits.Sort((a, b) => a.At.Position.X.CompareTo(b.At.Position.X));
        var tour = camera.AddComponent<GalleryCamera>();
        // The camera takes the first and last entries as the ends of its tour and steps through
        // the list with the arrows, so it needs the sorted order.
        tour.Exhibits = exhibits;
        // Looked up after the sort, since sorting moves the indices: the flights and the firing
        // craft stand further left. The text must match the name given in Aircraft; FindIndex
        // would give -1 otherwise, and the camera would fail on its first update.
        tour.Selected = exhibits.FindIndex(e => e.Name == "Attack helicopter");
        camera.AddComponent<GalleryPortraits>();
        GalleryPortraits.Paint();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        Atmosphere.Day.Apply(lens, sun);
    }

    private static void Floor()
    {
        var ground = ModelParts.Drawn(new SceneObject("Gallery"), "Ground", Mesh.Plane, Ground, new Vector3(0f, GroundY, 0f));
        ground.Transform.LocalScale = new Vector3(900f, 1f, 900f);
        // Hung from the ground's parent, not from the ground, whose scale of 900 would stretch it.
        // X 88 is also where the patrol boat stands, so move the two together.
        var pond = ModelParts.Drawn(ground.Transform.Parent!.SceneObject, "Pond", Mesh.Box, Water, new Vector3(88f, GroundY - 0.4f, 0f));
        pond.Transform.LocalScale = new Vector3(13f, 1f, 40f);
    }

    /// <summary>
    /// Places an exhibit and returns its object for the caller to build a model on. The plinth is a
    /// radius, with 0 for no disc; a reach of 0 lets the camera measure the meshes under the object
    /// instead. Names are looked up elsewhere in this class, so they have to stay unique where that
    /// is done.
    /// </summary>
    internal static SceneObject Stand(string name, Vector3 at, List<GalleryExhibit> exhibits, bool airborne, float plinth = 0f, float reach = 0f)
    {
        if (plinth > 0f)
        {
            // The disc gets an object of its own, so it neither turns with the exhibit nor counts
            // when the camera measures the exhibit's size.
            var disc = ModelParts.Drawn(new SceneObject(name + " plinth"), "Disc", Mesh.Cylinder, Plinth, at + new Vector3(0f, -0.08f, 0f));
            disc.Transform.LocalScale = new Vector3(plinth * 2f, 0.2f, plinth * 2f);
        }
        var stand = new SceneObject(name);
        stand.Transform.Position = at;
        stand.AddComponent<GalleryTurntable>();
        exhibits.Add(new GalleryExhibit(name, stand.Transform, airborne, reach));
        return stand;
    }

    private static void Aircraft(List<GalleryExhibit> exhibits)
    {
        // The model sits on a child moved down by Lift, which leaves the exhibit's own position,
        // the one the camera works from, at height 0.
        var craft = HelicopterModel.Build(ModelParts.Empty(Stand("Attack helicopter", new(-100f, 0f, 0f), exhibits, true), "Model", new(0f, -HelicopterModel.Lift, 0f)), Palette.CraftBody, Palette.CraftAccent);
        Spin(craft.Root, craft.MainRotor, craft.TailRotor);
        var enemy = EnemyHelicopterModel.Build(ModelParts.Empty(Stand("Enemy helicopter", new(-80f, 0f, 0f), exhibits, true), "Model", new(0f, -2f, 0f)));
        Spin(enemy.Enemy.Root, enemy.MainRotor, enemy.TailRotor);
        JetModel.Build(ModelParts.Empty(Stand("Jet", new(-58f, 0f, 0f), exhibits, true), "Model", Vector3.Zero));
    }

    internal static void Spin(SceneObject model, Transform main, Transform tail)
    {
        var rotors = model.AddComponent<AH_AnimationHelper>();
        rotors.mainRotor = main;
        rotors.tailRotor = tail;
        rotors.engineOn = true;
        rotors.targetRPM = CraftTuning.RotorRpm;
    }

    private static void Powerups(List<GalleryExhibit> exhibits)
    {
        float x = -40f;
        // New kinds lengthen the row to the right. Five fit, at -40 to -12; a sixth would stand at
        // -5, past the first projectile at -10.
        foreach (var kind in Enum.GetValues<PowerupKind>())
        {
            PowerupModels.Build(Stand(kind.ToString(), new(x, 0f, 0f), exhibits, true), kind).AddComponent<Spin>();
            x += 7f;
        }
    }

    private static void Projectiles(List<GalleryExhibit> exhibits)
    {
        float x = -10f;
        foreach (var kind in Enum.GetValues<ProjectileKind>())
        {
            ProjectileModels.Build(Stand(kind.ToString(), new(x, 0f, 0f), exhibits, true), kind);
            x += 4.5f;
        }
        var flash = Stand("Muzzle flash", new(x, 0f, 0f), exhibits, true);
        var flicker = flash.AddComponent<GalleryLoop>();
        flicker.Template = GunEffects.MuzzleFlash;
        // Shorter-lived than its period, so 0.02 s of dark separates the flashes and they flicker.
        flicker.Period = 0.12f;
        flicker.Lifetime = 0.1f;
        x += 4.5f;
        var casings = Stand("Shell casing", new(x, 0f, 0f), exhibits, true);
        var eject = casings.AddComponent<GalleryLoop>();
        eject.Template = GunEffects.ShellCasing;
        eject.Period = 0.25f;
        eject.Lifetime = 3f;
        // Along the stand's own axes, so the direction of the throw turns with it. At four a
        // second and 3 s each, about 12 cases are out at once.
        eject.Launch = new Vector3(4f, 3f, 0f);
        eject.Falls = true;
    }

    private static void GroundEnemies(List<GalleryExhibit> exhibits)
    {
        var ground = new Vector3(0f, GroundY, 0f);
        TankModel.Build(Stand("Tank", ground + new Vector3(45f, 0f, 0f), exhibits, false, 6f));
        TruckModel.Build(Stand("Truck", ground + new Vector3(60f, 0f, 0f), exhibits, false, 5.5f));
        JeepModel.Build(Stand("Jeep", ground + new Vector3(73f, 0f, 0f), exhibits, false, 3.5f));
        PatrolBoatModel.Build(Stand("Patrol boat", ground + new Vector3(88f, -0.15f, 0f), exhibits, false));
        GunSiteModel.Build(Stand("Gun site", ground + new Vector3(104f, 0f, 0f), exhibits, false, 5f));
        var hurt = TankModel.Build(Stand("Tank, damaged", ground + new Vector3(119f, 0f, 0f), exhibits, false, 6f));
        hurt.Smoke.Play();
        hurt.Root.AddComponent<GalleryHitFlash>().Flash = hurt.Flash;
        var markers = new SceneObject("Lock markers").AddComponent<GalleryMarkers>();
        markers.Locked = hurt.Root.Transform;
        // Fixed text for show; the distance isn't measured.
        markers.LockedLabel = "Tank 153m.";
        // Single throws unless exactly one exhibit has this name, so this has to come after the
        // gun site is placed.
        markers.Candidate = exhibits.Single(e => e.Name == "Gun site").At;
    }

    private static void EffectsRow(List<GalleryExhibit> exhibits)
    {
        var ground = new Vector3(0f, GroundY, 0f);
        // These effects state their reach because the camera can only measure meshes: with none
        // found it would settle for 0.25 and move in far too close.
        Loop(Stand("Hit", ground + new Vector3(132f, 0.5f, 0f), exhibits, false, reach: 2.5f), Detonations.Hit, 1.5f);
        Loop(Stand("Blast", ground + new Vector3(146f, 1f, 0f), exhibits, false, reach: 6f), Detonations.Blast, 3f);
        Loop(Stand("Big blast", ground + new Vector3(162f, 2f, 0f), exhibits, false, reach: 11f), Detonations.BigBlast, 4f);
        // The extra second leaves a pause between one fire burning out and the next.
        Loop(Stand("Fire patch", ground + new Vector3(180f, 0f, 0f), exhibits, false, reach: 8f), Detonations.FirePatch, Detonations.FirePatchSeconds + 1f);
        Stand("Debris", ground + new Vector3(196f, 0.5f, 0f), exhibits, false, reach: 7f).AddComponent<GalleryDebris>();
    }

    /// <summary>
    /// Lifetime equals period, so a copy goes about when the next one comes and they don't pile up.
    /// </summary>
    internal static void Loop(SceneObject at, Template template, float period)
    {
        var loop = at.AddComponent<GalleryLoop>();
        loop.Template = template;
        loop.Period = period;
        loop.Lifetime = period;
    }

    // Rounds leaving the craft's position and flying on ahead, as the player sees them, each with its trail.
    private static void Flights(List<GalleryExhibit> exhibits)
    {
        Flight(exhibits, "Rockets in flight", -120f, ProjectileKind.MiniRocket, Trails.RocketSmoke, 0.7f, 70f);
        Flight(exhibits, "Missiles in flight", -135f, ProjectileKind.Missile, Trails.MissileSmoke, 1.6f, 50f);
        Flight(exhibits, "Tracers in flight", -150f, ProjectileKind.Tracer, null, 0.1f, 140f);
        Flight(exhibits, "Grenades in flight", -165f, ProjectileKind.Grenade, Trails.GrenadeSmoke, 1.2f, 35f, lob: true);
        Firing(exhibits);
    }

    // The craft firing its chain gun as in a run: flash, tracers and spent cases from its own mounts.
    private static void Firing(List<GalleryExhibit> exhibits)
    {
        // Made without Stand, because a turntable would swing the line of fire round.
        var stand = new SceneObject("Craft firing");
        stand.Transform.Position = new Vector3(-190f, 0f, 0f);
        exhibits.Add(new GalleryExhibit(stand.Name, stand.Transform, true));
        var craft = HelicopterModel.Build(ModelParts.Empty(stand, "Model", new(0f, -HelicopterModel.Lift, 0f)), Palette.CraftBody, Palette.CraftAccent);
        Spin(craft.Root, craft.MainRotor, craft.TailRotor);
        var mounts = CraftMounts.Add(craft);
        var tracer = new Template("Tracer", root => ProjectileModels.Build(root, ProjectileKind.Tracer));
        // Tracer and flash share muzzle and period, so they appear together. A tracer covers 140 *
        // 1.2 = 168 m before it goes, with about ten in the air.
        Repeat(mounts.GunMuzzle, tracer, 0.12f, 1.2f, new Vector3(0f, 0f, 140f), falls: false);
        // Zero launch makes the loop leave the copy where it is, without giving it a body.
        Repeat(mounts.GunMuzzle, GunEffects.MuzzleFlash, 0.12f, 0.1f, Vector3.Zero, falls: false);
        Repeat(mounts.ShellPort, GunEffects.ShellCasing, 0.12f, 3f, new Vector3(0f, 0f, 5f), falls: true);
    }

    private static void Repeat(Transform at, Template template, float period, float lifetime, Vector3 launch, bool falls)
    {
        // A child per loop lets one mount carry several, as the muzzle does, and launches follow
        // the mount's axes.
        var loop = ModelParts.Empty(at.SceneObject, template.Name + " loop", Vector3.Zero).AddComponent<GalleryLoop>();
        loop.Template = template;
        loop.Period = period;
        loop.Lifetime = lifetime;
        loop.Launch = launch;
        loop.Falls = falls;
    }

    private static void Flight(List<GalleryExhibit> exhibits, string name, float x, ProjectileKind kind, Func<ParticleSystem, ParticleSystem>? trail, float period, float speed, bool lob = false)
    {
        var launcher = new SceneObject(name);
        launcher.Transform.Position = new Vector3(x, 0f, 0f);
        // The tilt, together with gravity, gives lobbed rounds their arc; the others fly level.
        launcher.Transform.LocalEulerAngles = new Vector3(lob ? -20f : 0f, 0f, 0f);
        exhibits.Add(new GalleryExhibit(name, launcher.Transform, true, 12f));
        var loop = launcher.AddComponent<GalleryLoop>();
        loop.Template = new Template(name, root =>
        {
            var parts = ProjectileModels.Build(root, kind);
            if (trail is not null) trail(parts.Tail.SceneObject.AddComponent<ParticleSystem>());
            // The flame needs a child of its own, as the tail's object already holds the trail's
            // particle system.
            if (kind is ProjectileKind.MiniRocket or ProjectileKind.Missile)
                Trails.RocketFlame(ModelParts.Empty(parts.Tail.SceneObject, "Flicker", Vector3.Zero).AddComponent<ParticleSystem>());
        });
        loop.Period = period;
        // Long enough for 160 m at launch speed whatever the round: 2.3 s at 70, 4.6 s at 35.
        loop.Lifetime = 160f / speed;
        loop.Launch = new Vector3(0f, 0f, speed);
        loop.Falls = lob;
    }
}
