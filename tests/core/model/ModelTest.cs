namespace Norvane.Tests.Model;

/// <summary>Gives each test an engine with the packed content.</summary>
public abstract class ModelTest : IDisposable
{
    protected TestHost Host { get; } = new TestHost().WithFoundation(logInfo: false);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
