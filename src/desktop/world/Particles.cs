namespace Furrowfield.Desktop;

/// <summary>Draws particles as soft-edged discs that face the camera.</summary>
internal static class Particles
{
    /// <summary>Closer than this many of its own sizes a particle fades, so that none fills the screen.</summary>
    private const float FadeWithinSizes = 4;

    public static Texture PaintDisc()
    {
        const int Size = 64;
        var pixels = new Pixel[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var fromCentre = (new Vector2(i % Size + 0.5f, i / Size + 0.5f) * 2 / Size - Vector2.One).Length();
            var share = Maths.Clamp01((1 - fromCentre) / 0.45f);
            pixels[i] = Pixel.Covering(share * share * (3 - 2 * share));
        }

        return new Texture(Size, Size, pixels);
    }

    public static void Draw(QuadBatch quads, Texture disc, List<ParticleEmitter> emitters, in Viewpoint eye)
    {
        var frustum = eye.Frustum;
        foreach (var emitter in emitters)
        {
            for (var i = 0; i < emitter.Capacity; i++)
            {
                if (!emitter.TryGet(i, out var particle) || !frustum.Touches(particle.Position, new Vector3(particle.Size)))
                    continue;
                var opacity = Math.Min(1, 2 * Vector3.Distance(particle.Position, eye.Position) / (FadeWithinSizes * particle.Size) - 1);

                // The soft rim lies half outside the particle's size.
                var radius = particle.Size * 0.62f;
                if (opacity > 0)
                    quads.Add(disc, QuadBatch.WholeTexture, particle.Position, eye.Right * radius, -eye.Up * radius, particle.Color.Fade(opacity));
            }
        }
    }
}
