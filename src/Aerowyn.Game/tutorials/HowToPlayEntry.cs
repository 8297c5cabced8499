namespace Aerowyn.Game.Tutorials;

/// <summary>One illustrated entry of the how-to-play page: its title and description terms and the picture beside them.</summary>
public sealed record HowToPlayEntry(string TitleTerm, string DescriptionTerm, HowToPlayPicture Picture);
