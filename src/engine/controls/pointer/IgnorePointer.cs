namespace Keel;

/// <summary>While it is enabled, the pointer passes through its node and everything below it.</summary>
public sealed class IgnorePointer : Component;
