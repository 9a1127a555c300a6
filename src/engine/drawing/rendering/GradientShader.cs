using SkiaSharp;

namespace Keel;

/// <summary>Keeps the shader of a graphic's gradient for as long as its colours and size stay the same.</summary>
internal sealed class GradientShader : IDisposable
{
    private (Gradient Gradient, Vector2 Size) m_Key;
    private SKShader? m_Shader;

    /// <summary>A paint for the upright space of a rectangle of that size.</summary>
    public SKPaint GetFill(DrawContext context, Gradient gradient, Color color, Vector2 size)
    {
        var tint = color with { A = 1 };
        var washed = gradient with { From = context.Wash.Apply(gradient.From * tint), To = context.Wash.Apply(gradient.To * tint) };
        if (m_Shader is null || m_Key != (washed, size))
        {
            m_Shader?.Dispose();
            m_Shader = washed.CreateShader(size);
            m_Key = (washed, size);
        }

        return context.GetFill(m_Shader, color.A);
    }

    public void Dispose()
    {
        m_Shader?.Dispose();
        m_Shader = null;
    }
}
