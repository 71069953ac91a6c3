using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using Color = Tovrel.Engine.Color;

namespace Tovrel.Desktop;

/// <summary>Draws particles as soft round sprites on camera-facing squares, blended by alpha or added, fogged like the scene.</summary>
/// <remarks>Billboards vanish in the mirrored pass, so particles are drawn in a plain pass, their points mirrored by hand.</remarks>
internal sealed unsafe class ParticlePainter : IDisposable
{
    private const int SpriteSize = 32;
    private readonly Texture2D sprite = MakeSprite();

    /// <summary>Sets the state particles are drawn in: no culling, and no depth written (they are see-through).</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    /// <summary>Draws one system's particles; call it between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public void Draw(ParticleSystem system, in RaylibView view, in DepthFog fog)
    {
        var right = RaylibView.Mirror(view.Right);
        var up = RaylibView.Mirror(view.Up);
        bool additive = system.Blend == ParticleBlend.Additive;
        if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
        var toWorld = system.SimulationToWorld;
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            var world = Vector3.Transform(p.Position, toWorld);
            float hidden = fog.Amount(world);
            // Fog hides an added glow by dimming it, and a blended one by fading it out.
            float alpha = p.Color.A * (1f - hidden);
            float dim = additive ? 1f - hidden : 1f;
            if (alpha <= 0.002f || p.Size <= 0f) continue;
            var c = new Color(p.Color.R * dim, p.Color.G * dim, p.Color.B * dim, alpha).ToRaylib();
            Quad(RaylibView.Mirror(world), right * (p.Size * 0.5f), up * (p.Size * 0.5f), c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (additive) Raylib.EndBlendMode();
    }

    /// <summary>Draws a sprite blended and one added, as <see cref="Draw"/> would, at the origin; call it between <see cref="Begin"/>
    /// and <see cref="End"/>.</summary>
    public void WarmUp()
    {
        foreach (var additive in (ReadOnlySpan<bool>)[false, true])
        {
            if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(sprite.Id);
            Rlgl.Begin(DrawMode.Quads);
            Quad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Raylib_cs.Color.White);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (additive) Raylib.EndBlendMode();
        }
    }

    /// <summary>Puts back the state of the rest of the scene.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a system's particles are on average, in the world: what it is sorted by among the see-through things.</summary>
    public static Vector3 Centre(ParticleSystem system)
    {
        var sum = Vector3.Zero;
        foreach (ref readonly var p in system.Particles) sum += p.Position;
        return Vector3.Transform(sum / Math.Max(1, system.ParticleCount), system.SimulationToWorld);
    }

    public void Dispose() => Raylib.UnloadTexture(sprite);

    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre - right + up, 0f, 0f);
        Corner(centre - right - up, 0f, 1f);
        Corner(centre + right - up, 1f, 1f);
        Corner(centre + right + up, 1f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A white disc whose edge fades out over its outer third.</summary>
    private static Texture2D MakeSprite()
    {
        var pixels = new byte[SpriteSize * SpriteSize * 4];
        for (int y = 0; y < SpriteSize; y++)
        {
            for (int x = 0; x < SpriteSize; x++)
            {
                float dx = (x + 0.5f) / SpriteSize * 2f - 1f, dy = (y + 0.5f) / SpriteSize * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp((1f - r) / 0.35f, 0f, 1f);
                int i = (y * SpriteSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = SpriteSize, Height = SpriteSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
