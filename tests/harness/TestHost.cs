namespace Norvane.Harness;

/// <summary>Steps an engine on a virtual clock.</summary>
public sealed class TestHost;
