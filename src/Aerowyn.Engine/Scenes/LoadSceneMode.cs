namespace Aerowyn.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene first.</summary>
    Single,

    /// <summary>Loads on top of what is there.</summary>
    Additive,
}
