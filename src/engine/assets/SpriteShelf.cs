using System.Collections.Concurrent;

namespace Keel;

/// <summary>The shipped sprites, parsed ahead on another thread. One that is wanted before its turn is simply read as usual.</summary>
public sealed class SpriteShelf : IDisposable
{
    private readonly ConcurrentDictionary<string, Sprite> m_Sprites = new();
    private volatile bool m_IsDisposed;

    /// <summary>Starts filling the current engine's shelf.</summary>
    public static Task Fill()
    {
        var shelf = Engine.Local<SpriteShelf>();
        var folder = Path.Combine(Engine.Current.ContentDirectory, ContentLayout.CollectionsFolder);
        return Task.Factory.StartNew(() => shelf.Read(folder), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public void Dispose() => m_IsDisposed = true;

    internal static Sprite? Find(string file) =>
        Engine.HasCurrent ? Engine.Local<SpriteShelf>().m_Sprites.GetValueOrDefault(Path.GetFullPath(file)) : null;

    private void Read(string folder)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order().TakeWhile(_ => !m_IsDisposed))
            {
                var sprite = (Sprite)AssetKinds.Decode(file, File.ReadAllBytes(file));
                m_Sprites[Path.GetFullPath(file)] = sprite;
                sprite.Read();

                // There is one vector reader, and a frame that waits for it goes first.
                Thread.Sleep(1);
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The remaining sprites are not read ahead: {failure.Message}");
        }
    }
}
