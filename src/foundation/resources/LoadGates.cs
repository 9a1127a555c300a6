namespace Orl.ResourceSystem;

/// <summary>Lets the asynchronous loads of each name run one at a time, in the order in which they were asked for.</summary>
/// <remarks>A semaphore would wake the next load on a pool thread; this hands over on the thread that finished the last.</remarks>
internal sealed class LoadGates
{
    private readonly Dictionary<string, Task> m_LastInLine = [];

    public async Task<T> Pass<T>(string name, Func<Task<T>> load)
    {
        var ahead = m_LastInLine.GetValueOrDefault(name, Task.CompletedTask);
        var passed = new TaskCompletionSource();
        m_LastInLine[name] = passed.Task;
        try
        {
            await ahead;
            return await load();
        }
        finally
        {
            passed.SetResult();
        }
    }
}
