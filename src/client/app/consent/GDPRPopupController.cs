/*
 * Starts logging, resources and the platform when it is created, then runs the consent procedure
 * on request. StartProcedure shows the age gate, the age service's callback leads to the terms
 * popup, and accepting the terms settles the matter: popups are dismissed, answers stored and Done
 * set. The popups share one queue, whose front counts as the top.
 */
using Norvane;
using Norvane.UI.Steam;
using Orl.Debugging;
using Orl.ResourceSystem;
using Orl.Storage;
using static Norvane.Utils;

namespace Orl.GDPR;

/// <summary>Brings up the first services, and asks for age and consent in a chain of popups. It outlives the splash scene.</summary>
public sealed partial class GDPRPopupController : Component
{
    private const string Channel = "GDPR.GDPRController";

    private readonly Queue<Popup> m_PopupQueue = new();
    private readonly SuperAwesome m_AgeService = new();
    private Action? m_OnConsentGrantedCallback;
    private Action? m_OnConsentDeclinedCallback;
    /// <summary>
    /// Chooses how StoreAnswers writes: through the live GDPRController in a review, straight to
    /// storage otherwise.
    /// </summary>
    private bool m_IsReview;

    public static GDPRPopupController? Instance => Engine.Local<State>().Live;

    /// <summary>Whether consent is settled, one way or the other.</summary>
    public bool Done { get; private set; }

    public bool IsShowingPopup => m_PopupQueue.Count > 0;

    public bool UserUnderage { get; private set; }

    public bool UserConsent { get; private set; }

    public bool ParentConsent { get; private set; }

    public void StartProcedure(bool isReview)
    {
        m_IsReview = isReview;
        var gate = AgeGatePopup.Show(new AgeGateArgs { Title = GetTranslation("GDPR/Button/EnterAge") });
        gate.OnConfirmCallback = () =>
        {
            gate.AwaitAnswer();
            // Only an age is known, so the birth date is taken as 1 January: someone who enters 15
            // is treated as having turned 15 this year. The age must be a whole number by now,
            // since int.Parse throws on other text.
            m_AgeService.CheckBirthDate(Clock.Now.Year - int.Parse(gate.Age), 1, 1, _SuperAwesomeCallback);
        };
    }

    public void SetDone(bool done, bool save)
    {
        if (save)
            StoreAnswers();

        if (UserConsent)
            m_OnConsentGrantedCallback?.Invoke();
        if (!UserConsent)
            m_OnConsentDeclinedCallback?.Invoke();
        m_OnConsentGrantedCallback = m_OnConsentDeclinedCallback = null;
        Done = done;
    }

    public void OpenPopup(Popup popup, bool hideCurrent)
    {
        // Only the front popup is closed. With A and B queued, opening C this way destroys A and
        // leaves B in front of C.
        if (hideCurrent && m_PopupQueue.TryPeek(out var top) && top != popup)
            ClosePopup(top);
        if (!m_PopupQueue.Contains(popup))
            m_PopupQueue.Enqueue(popup);
    }

    public void ClosePopup(Popup popup)
    {
        if (!m_PopupQueue.TryPeek(out var top))
            M.LogWarning(Channel, "Queue empty!");
        else if (top != popup)
            M.LogWarning(Channel, "Popup not on top!");
        else
            Discard(popup);
    }

    public void DismissAll()
    {
        // Ends because Discard takes at least the front popup out on each pass.
        while (m_PopupQueue.TryPeek(out var popup))
            Discard(popup);
    }

    public void OnAgeGateAllowed() =>
        TermsAndPrivacyPolicyPopup.Show(new TermsAndPrivacyPolicyPopupArgs()).OnConfirmCallback = OnPrivacyPolicyAccept;

    public void OnPrivacyPolicyAccept()
    {
        // Must be set before Settle, which stores it.
        UserConsent = true;
        Settle();
    }

    protected override void OnCreated()
    {
        M.Init();
        if (Launcher.Options is { Debug: false, QaPlan: null })
            Engine.Current.Logs.MinimumLevel = LogLevel.Warning;

        var resources = new ResourceSystemSettings().GetDefaultAssetBundleResourceLoadHandler(null, overwriteContextTags: true);
        ResourceSystem.ResourceSystem.Init(resources);
        // The platform provides the persistent storage, so this has to come before the stored
        // answers are read below.
        AppController.InitPlatform(Node);
        DevicePreferences.RestoreLanguage();
        if (!Launcher.Options.KeepWindowSize)
            SteamSettingsOptions.SetPreviousResolution();

        Node.Add(m_AgeService);
        // Moves the node out of the splash scene, so that loading the next scene does not destroy
        // it.
        Node.SetParent(Engine.Current.Scenes.Persistent);
        Engine.Local<State>().Live = this;
        UserConsent = GDPRController.IsStored(GDPRController.ConsentKey);
        UserUnderage = GDPRController.IsStored(GDPRController.UnderageKey);
    }

    protected override void OnDestroyed() => Engine.Local<State>().Live = null;

    private void _SuperAwesomeCallback(SuperAwesome.EAgeState ageState, string country, int consentAgeForCountry, int age, bool isMinor)
    {
        // Minors and adults go on to the same terms popup; only this flag keeps the difference.
        UserUnderage = isMinor;
        OnAgeGateAllowed();
    }

    private void Settle()
    {
        DismissAll();
        SetDone(done: true, save: true);
    }

    private void StoreAnswers()
    {
        if (m_IsReview)
        {
            GDPRController.Instance.SetUserConsent(UserConsent);
            GDPRController.Instance.SetParentNeed(UserUnderage);
        }
        else
        {
            // Outside a review the answers go directly to storage, and GDPRController reads them
            // from there when it is created.
            GDPRController.Store(GDPRController.UnderageKey, UserUnderage);
            GDPRController.Store(GDPRController.ConsentKey, UserConsent);
        }

        PersistentStorage.Save();
    }

    /// <summary>Destroys a popup and takes it out of the queue, wherever it stands.</summary>
    private void Discard(Popup popup)
    {
        // Goes round the queue exactly once and puts back all but the given popup, so the others
        // keep their order: A, B, C without B becomes A, C.
        for (var remaining = m_PopupQueue.Count; remaining > 0; remaining--)
        {
            if (m_PopupQueue.Dequeue() is var other && other != popup)
                m_PopupQueue.Enqueue(other);
        }

        // Comes after the removal, so code that runs during destruction no longer finds the popup
        // in the queue.
        popup.Node.DestroyNow();
    }

    private sealed class State
    {
        public GDPRPopupController? Live { get; set; }
    }
}
