using SkiaSharp;

namespace Keel;

/// <summary>
/// Throws out short-lived copies of a sprite, or dots without one, in its node's local space. Pairs are ranges to draw from.
/// </summary>
public class ParticleEmitter : Graphic
{
    private const float FullTurn = 360;

    private readonly List<Particle> m_Particles = [];
    private Random? m_Random;
    private float m_Age;
    private float m_Owed;
    private SKRect[] m_Sources = [];
    private SKRotationScaleMatrix[] m_Placements = [];
    private SKColor[] m_Colors = [];

    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How many particles appear at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>How many appear each second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>For how many seconds <see cref="Rate"/> applies.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int MaxParticles { get; set; } = 256;

    /// <summary>The size of the box around the pivot in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public (float Min, float Max) Lifetime { get; set; } = (1, 1);

    public (float Min, float Max) Speed { get; set; } = (100, 100);

    /// <summary>The middle of the fan, in degrees anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan in degrees.</summary>
    public float Spread { get; set; } = FullTurn;

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down, as a rate per second.</summary>
    public float Drag { get; set; }

    /// <summary>The width at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (16, 16);

    /// <summary>The size at death as a multiple of that at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The angle at birth, in degrees.</summary>
    public (float Min, float Max) Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>Turns the top of the sprite the way each particle flies.</summary>
    public bool FacesTravel { get; set; }

    /// <summary>Each particle is born in one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The colour that particles reach at death, if it is not the one they were born in.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.4f;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether there is, or will be, anything to see.</summary>
    public bool IsAlive => IsPlaying || m_Particles.Count > 0;

    public int ParticleCount => m_Particles.Count;

    private Random Random => m_Random ??= new Random(Engine.Current.CosmeticRandom.Range(0, int.MaxValue));

    public void Play()
    {
        (IsPlaying, m_Age, m_Owed) = (Rate > 0, 0, 0);
        Emit(Burst);
    }

    /// <summary>Makes no more particles; those in flight live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => m_Particles.Clear();

    public void Emit(int count)
    {
        for (; count > 0 && m_Particles.Count < MaxParticles; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Pick((-Spread / 2, Spread / 2))));
            m_Particles.Add(new Particle
            {
                Position = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Lifetime = Pick(Lifetime),
                Size = Pick(Size),
                Angle = Pick(Rotation),
                Spin = Pick(Spin),
                Color = Colors[Random.Next(Colors.Length)],
            });
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    protected internal override void OnFrame()
    {
        var seconds = Clock.DeltaTime;
        var kept = MathF.Exp(-Drag * seconds);
        var alive = 0;
        for (var index = 0; index < m_Particles.Count; index++)
        {
            var particle = m_Particles[index];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                m_Particles[alive++] = particle;
        }

        m_Particles.RemoveRange(alive, m_Particles.Count - alive);
        if (!IsPlaying)
            return;

        m_Owed += Rate * Math.Min(seconds, Duration - m_Age);
        Emit((int)m_Owed);
        m_Owed %= 1;
        m_Age += seconds;
        IsPlaying = m_Age < Duration;
    }

    internal override void Draw(DrawContext context)
    {
        if (m_Particles.Count == 0)
            return;

        context.UseUprightSpace(default, snap: false);
        if (Sprite is not null)
        {
            DrawSprites(context, Sprite);
            return;
        }

        foreach (var particle in m_Particles)
            context.Canvas.DrawCircle(particle.Position.X, -particle.Position.Y, SizeOf(particle) / 2, context.GetFill(ColorOf(particle)));
    }

    /// <summary>
    /// Every particle is drawn from one raster, whose size depends only on the scale and the largest particle; with
    /// <paramref name="growsIn"/>, the smaller ones that a scale on its way up passes through are made too.
    /// </summary>
    internal override void Prepare(RasterCache rasters, Vector2 pixelsPerUnit, bool growsIn)
    {
        if (Sprite is not { } sprite)
            return;

        for (var key = GetKey(sprite, pixelsPerUnit); ; key = GetKey(sprite, pixelsPerUnit /= 2))
        {
            rasters.Prepare(key);
            if (!growsIn || key.Width <= SpritePainter.SmallestShared)
                break;
        }
    }

    private RasterKey GetKey(Sprite sprite, Vector2 pixelsPerUnit)
    {
        var widest = SpritePainter.GetSharedKey(sprite, pixelsPerUnit * Size.Max * Math.Max(1, EndScale));
        return widest with { Height = Math.Max(1, (int)MathF.Round(widest.Width / sprite.Aspect)) };
    }

    private void DrawSprites(DrawContext context, Sprite sprite)
    {
        var raster = context.Rasters.Get(GetKey(sprite, context.Scale));
        var source = SKRect.Create(raster.Key.Width, raster.Key.Height);
        if (m_Sources.Length < m_Particles.Count)
        {
            var room = m_Particles.Capacity;
            (m_Sources, m_Placements, m_Colors) = (new SKRect[room], new SKRotationScaleMatrix[room], new SKColor[room]);
        }

        // The whole arrays are drawn, so the spare entries are left without an area.
        Array.Clear(m_Sources);
        for (var index = 0; index < m_Particles.Count; index++)
        {
            var particle = m_Particles[index];
            var clockwise = FacesTravel ? MathF.Atan2(particle.Velocity.X, particle.Velocity.Y) : -float.DegreesToRadians(particle.Angle);
            m_Sources[index] = source;
            m_Placements[index] = SKRotationScaleMatrix.Create(
                SizeOf(particle) / source.Width, clockwise, particle.Position.X, -particle.Position.Y, source.MidX, source.MidY);
            m_Colors[index] = context.Wash.Apply(ColorOf(particle)).ToSkia();
        }

        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        context.Canvas.DrawAtlas(
            raster.Image, m_Sources, m_Placements, m_Colors, SKBlendMode.Modulate, sampling, context.GetImagePaint(1, null));
    }

    private float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Random.NextSingle());

    private float SizeOf(in Particle particle) => particle.Size * float.Lerp(1, EndScale, particle.Progress);

    private Color ColorOf(in Particle particle)
    {
        var color = Color.Lerp(particle.Color, EndColor ?? particle.Color, particle.Progress) * Color;
        var appearing = particle.Progress < FadeIn ? particle.Progress / FadeIn : 1;
        var vanishing = 1 - particle.Progress < FadeOut ? (1 - particle.Progress) / FadeOut : 1;
        return color.WithAlpha(color.A * appearing * vanishing);
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, float Angle, float Spin, Color Color)
    {
        public readonly float Progress => Lifetime > 0 ? Age / Lifetime : 1;
    }
}
