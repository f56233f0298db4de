namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>Draws particles as small pictures that face the camera.</summary>
internal sealed class Particles(QuadBatch quads) : IDisposable
{
    /// <summary>Closer than this many of its own sizes a particle fades, so that none fills the screen.</summary>
    private const float FadeWithinSizes = 4;

    /// <summary>A drop is as long as the way that it goes in this time.</summary>
    private const float StreakSeconds = 0.05f;

    private readonly Texture puff = ParticlePictures.Puff(), bead = ParticlePictures.Bead(), coin = ParticlePictures.Coin().WithMipmaps();

    public void Draw(List<ParticleEmitter> emitters, in Viewpoint eye)
    {
        var frustum = eye.Frustum;
        foreach (var emitter in emitters)
        {
            var picture = emitter.Shape switch { ParticleShape.Puff => puff, ParticleShape.Coin => coin, _ => bead };
            for (var i = 0; i < emitter.Capacity; i++)
            {
                if (!emitter.TryGet(i, out var particle) || !frustum.Touches(particle.Position, new Vector3(particle.Size)))
                    continue;
                var opacity = Math.Min(1, 2 * Vector3.Distance(particle.Position, eye.Position) / (FadeWithinSizes * particle.Size) - 1);
                if (opacity <= 0)
                    continue;
                var (angle, half) = Outline(emitter.Shape, particle, eye);
                var (sin, cos) = MathF.SinCos(angle);
                var (along, across) = (eye.Right * cos + eye.Up * sin, eye.Right * sin - eye.Up * cos);
                quads.Add(picture, QuadBatch.WholeTexture, particle.Position, along * half.X, across * half.Y, particle.Color.Fade(opacity));
            }
        }
    }

    public void Dispose()
    {
        puff.Dispose();
        bead.Dispose();
        coin.Dispose();
    }

    /// <summary>How its picture is turned on the screen, in radians, and half its length and width.</summary>
    private static (float Angle, Vector2 Half) Outline(ParticleShape shape, in Particle particle, in Viewpoint eye)
    {
        var radius = particle.Size / 2;
        var way = new Vector2(Vector3.Dot(particle.Velocity, eye.Right), Vector3.Dot(particle.Velocity, eye.Up));
        return shape switch
        {
            ParticleShape.Drop => (MathF.Atan2(way.Y, way.X), new(radius + way.Length() * StreakSeconds / 2, radius)),
            ParticleShape.Straw => (6 * particle.Spin, new(radius, radius / 5)),
            ParticleShape.Coin => (0.5f * MathF.Sin(particle.Spin), new(radius * (0.2f + 0.8f * Math.Abs(MathF.Cos(7 * particle.Spin))), radius)),
            _ => (particle.Spin, new(radius * 1.2f)),
        };
    }
}
