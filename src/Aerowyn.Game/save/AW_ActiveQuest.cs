using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>One of the player's current quests and how far it has come.</summary>
public sealed class AW_ActiveQuest
{
    /// <summary>The <see cref="aux"/> of a quest that accepts any qualifier.</summary>
    public const int AnyAux = -1;

    public int questID;
    public AW_Quest.QuestDifficulty difficulty;
    public int progress;
    public bool completed;
    public int aux = AnyAux;
}
