namespace Aerowyn.Game.Data;

/// <summary>One progression road, rows in ascending progress.</summary>
public sealed class AW_ProgressTree
{
    public List<AW_ProgressReward> TableListWithIndexLabels { get; set; } = [];

    /// <summary>Identifies the tree in the data files.</summary>
    public int id { get; set; }
}
