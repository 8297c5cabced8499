namespace Aerowyn.Game.Nests;

/// <summary>A screen whose eggs can be spun: while it scrolls, its eggs do not turn under the finger.</summary>
public interface ISpinHost
{
    bool isScrolling { get; }
}
