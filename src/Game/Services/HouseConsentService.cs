using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// Consent as this game asks it: where the build says consent is required, a form of our own asks once and the
/// answer is kept in the profile; elsewhere nothing is asked.
/// </summary>
public sealed class HouseConsentService(bool required) : IConsentService
{
    public const string FormTemplate = "Services/ConsentForm";
    /// <summary>Profile key of the answer: 1 allowed, 0 declined, absent when never asked.</summary>
    public const string AnswerKey = "adconsent";

    bool infoKnown;

    /// <summary>The check of whether to ask fails, as with no network.</summary>
    public bool FailUpdate { get; set; }

    /// <summary>The form on the screen, if any.</summary>
    public ConsentFormView? Showing { get; private set; }

    public ConsentStatus Status =>
        !infoKnown ? ConsentStatus.Unknown
        : !required ? ConsentStatus.NotRequired
        : World.Current.Preferences.HasKey(AnswerKey) ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public bool HasConsent => !required || World.Current.Preferences.GetInt(AnswerKey) == 1;

    public void RequestInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> done) => Later(() =>
    {
        if (FailUpdate)
        {
            done(new ConsentError(1, "The consent check could not be made"));
            return;
        }
        infoKnown = true;
        done(null);
    });

    public void LoadAndShowFormIfRequired(Action<ConsentError?> done)
    {
        if (Status != ConsentStatus.Required)
        {
            Later(() => done(null));
            return;
        }
        var world = World.Current;
        if (world.Templates.Find(FormTemplate) is not { } template)
        {
            Later(() => done(new ConsentError(2, "The consent form is missing")));
            return;
        }
        var node = world.Instantiate(template);
        world.DontDestroyOnLoad(node);
        var form = node.Need<ConsentFormView>();
        Showing = form;
        form.Answered += allowed =>
        {
            Showing = null;
            world.Preferences.SetInt(AnswerKey, allowed ? 1 : 0);
            Later(() => done(null));
        };
    }

    static void Later(Action action)
    {
        ServiceMailbox.Attach();
        ServiceMailbox.Post(action);
    }
}
