using System.Text;

namespace Keel;

/// <summary>Decides by a file's extension what kind of asset it holds.</summary>
internal static class AssetKinds
{
    public static object Decode(string path, byte[] bytes)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".svg" => new Sprite(name, bytes),
            ".wav" => AudioClip.FromWave(name, bytes),
            ".mat" => FieldJson.FromJson<Material>(Encoding.UTF8.GetString(bytes)),
            _ => new TextAsset(name, bytes),
        };
    }
}
