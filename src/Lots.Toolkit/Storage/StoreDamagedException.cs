namespace Lots.Toolkit;

/// <summary>The store file is not a preference store of this kind, or it is damaged.</summary>
public sealed class StoreDamagedException(string reason) : Exception($"The preference store cannot be used: {reason}.");
