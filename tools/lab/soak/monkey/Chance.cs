using System.Security.Cryptography;

namespace Norvane.Lab.Soak;

/// <summary>The draws that a monkey makes.</summary>
internal static class Chance
{
    /// <summary>The streams of neighbouring seeds resemble each other, so the seed is hashed first.</summary>
    public static Random Seeded(int seed) => new(BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes(seed))));

    extension(Random random)
    {
        public bool Happens(double chance) => random.NextDouble() < chance;

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        public Vector2 PointIn(Rect area) => new(random.Between(area.Min.X, area.Max.X), random.Between(area.Min.Y, area.Max.Y));
    }
}
