namespace Aerowyn.Platform.Saving;

/// <summary>What a save-store operation did; failures are results, never exceptions.</summary>
public readonly record struct SaveResult(SaveStatus Status, string? Message = null)
{
    public static readonly SaveResult Success = new(SaveStatus.Ok);

    public bool Ok => Status is SaveStatus.Ok or SaveStatus.RestoredFromBackup;
}
