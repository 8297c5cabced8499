using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;
using Aerowyn.Platform.Links;
using Aerowyn.Platform.Review;

namespace Aerowyn.Game.Services;

/// <summary>
/// What the rate-us screen asks of the platform (the store's review prompt, the feedback mail), and the
/// rule that the screen opens at most once a session on its own: after the first egg opening it is
/// offered only if it was never shown, and never again in a session where it has already been up.
/// </summary>
public sealed class AW_RateUsManager : SingletonBehaviour<AW_RateUsManager>
{
    public IReviewPrompt reviewPrompt { get; set; } = null!;

    public ILinkOpener links { get; set; } = null!;

    /// <summary>True once the rate-us screen has been shown in this run of the game.</summary>
    public bool shownThisSession { get; private set; }

    /// <summary>Whether the screen may open on its own now (the player's own press in the settings always opens it).</summary>
    public bool MayOfferOnItsOwn => !shownThisSession;

    /// <summary>Noted by the game manager as it opens the screen.</summary>
    public void MarkShown() => shownThisSession = true;

    /// <summary>Five stars: the platform's review prompt.</summary>
    public void RateUs() => reviewPrompt.RequestReview();

    /// <summary>Opens the feedback mail to the support address.</summary>
    public void SendFeedbackEmail()
    {
        string body = SupportMail.Body("AEROWYN FEEDBACK", versionID: null);
        links.Open(SupportMail.Link(SupportMail.Address(Runtime), SupportMail.FeedbackSubject, body));
    }

    /// <summary>Opens the support mail, which also names the game's version.</summary>
    public void SendSupportEmail()
    {
        string body = SupportMail.Body("AEROWYN SUPPORT", AW_GameManager.instance.versionID);
        links.Open(SupportMail.Link(SupportMail.Address(Runtime), SupportMail.SupportSubject, body));
    }

    protected override void OnAwake()
    {
        reviewPrompt ??= Runtime.Services.Get<IReviewPrompt>();
        links ??= Runtime.Services.Get<ILinkOpener>();
    }
}
