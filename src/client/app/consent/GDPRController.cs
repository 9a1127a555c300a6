/*
 * Keeps the consent and underage answers in memory and in persistent storage, as 1 or 0, and
 * raises an event when consent is set. The static helpers work without an instance, so the popups
 * can use them before the main scene exists.
 */
using Orl;
using Orl.Storage;

namespace Norvane;

/// <summary>The stored consent, as the menus see it.</summary>
public sealed partial class GDPRController : Singleton<GDPRController>
{
    public const string ConsentKey = "user_consent";
    public const string UnderageKey = "user_underage";

    public delegate void UpdateUserConsentDelegate(bool consent);

    public event UpdateUserConsentDelegate? UpdateUserConsentEvent;

    public bool userConsent { get; private set; }

    public bool needParentConsent { get; private set; }

    public void SetUserConsent(bool consent)
    {
        // The property is assigned before the event, so handlers already read the new value.
        Store(ConsentKey, userConsent = consent);
        UpdateUserConsentEvent?.Invoke(consent);
    }

    public void SetParentNeed(bool userUnder16) => Store(UnderageKey, needParentConsent = userUnder16);

    /// <summary>
    /// A key that was never stored reads as false.
    /// </summary>
    internal static bool IsStored(string key) => PersistentStorage.GetInt(key, 0) == 1;

    internal static void Store(string key, bool value) => PersistentStorage.SetInt(key, value ? 1 : 0);

    protected override void OnCreated()
    {
        SetUserConsent(IsStored(ConsentKey));
        SetParentNeed(IsStored(UnderageKey));
    }
}
