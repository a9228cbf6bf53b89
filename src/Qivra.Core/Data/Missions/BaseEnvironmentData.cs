namespace Qivra.Core.Data;

/// <summary>The scenery of a battle.</summary>
public abstract class BaseEnvironmentData : DataAsset;
