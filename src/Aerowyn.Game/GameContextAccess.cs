using Aerowyn.Engine.Core;

namespace Aerowyn.Game;

/// <summary>Reaches a runtime's <see cref="GameContext"/>: <c>Runtime.Game</c> in a component, <c>scene.Runtime.Game</c> in a builder.</summary>
public static class GameContextAccess
{
    extension(Runtime runtime)
    {
        /// <summary>This runtime's game context, made on first use.</summary>
        public GameContext Game => runtime.Services.GetOrAdd(static () => new GameContext());
    }
}
