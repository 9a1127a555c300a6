using Norvane.UI;
using Orl.Debugging;
using Orl.GDPR;
using Orl.Storage;

namespace Norvane;

/// <summary>The first scene: the splash pictures, then consent on a first run, then the main scene's loading.</summary>
public sealed partial class SplashScreen : Component
{
    private const float PauseBetweenSplashes = 0.5f;
    private const int TargetFrameRate = 60;

    private static readonly SplashScreenEntry[] s_AvailableSplashes =
        [new("1_33", 1.33f), new("1_50", 1.5f), new("1_77", 1.77f), new("2_05", 2.05f), new("2_16", 2.16f)];

    private SceneLoad? m_LoadScene;
    private bool m_SplashesFinished;
    private bool m_GDPRProcedure;

    /// <summary>Whether the last splash has given way to the loading screen.</summary>
    public bool SplashesFinished => m_SplashesFinished;

    /// <summary>Whether this run asks for consent, none having been given on an earlier one.</summary>
    public bool GDPRProcedure => m_GDPRProcedure;

    /// <summary>The window's ratio, written like the pictures' suffixes.</summary>
    public static string _GetResolution() => $"{(int)ScreenRatio}_{(int)(ScreenRatio % 1 * 100):00}";

    public static string _GetDefaultResolution() => "1_77";

    private static float ScreenRatio => Engine.Current.VisibleArea.Width / Engine.Current.VisibleArea.Height;

    protected override void OnCreated()
    {
        M.Init();
        Engine.Current.TargetFrameRate = TargetFrameRate;
        Engine.Current.Host.PointerVisible = false;
    }

    protected override void OnStarted()
    {
        m_Logo.Sprite = GameLogo.Load(ContextTag.Splash);
        StartRoutine(ShowSplashes());
    }

    protected override void OnFrame()
    {
        // A popup would cut the logo in half.
        m_Logo.Node.SetActive(GDPRPopupController.Instance is not { IsShowingPopup: true });

        if (m_LoadScene is null && GDPRPopupController.Instance is { Done: true } && Launcher.IsDoneBehindSplash)
        {
            m_LoadScene = Engine.Current.Scenes.LoadGradually(MainScene.Name, MainScene.Preparation, MainScene.Build);
            m_LoadingBar.SetActive(true);
        }

        if (m_LoadScene is not null)
        {
            m_LoadingSlider.AnchorMax = new Vector2(m_LoadScene.Progress, 1);
            m_FillAmountText.Text = Numbers.Percent((int)(m_LoadScene.Progress * 100));
        }
    }

    /// <summary>The picture made for the ratio nearest to the window's, or else the usual one.</summary>
    private static Sprite? _GetSplash(string name)
    {
        var nearest = s_AvailableSplashes.MinBy(entry => Math.Abs(entry.ratio - ScreenRatio)).suffix;
        return Load(nearest) ?? Load(_GetDefaultResolution());

        // Most ratios have no pictures of their own, and a collection that is not there at all is no error worth logging.
        Sprite? Load(string suffix) => $"splash_{name.ToLowerInvariant()}{suffix}" is var collection
            && AssetBundle.OpenShipped(collection) is not null
                ? ResourceManager.LoadResource<Sprite>($"{name}{suffix}.png", "Textures/Splash/", collection, ContextTag.Splash)
                : null;
    }

    private IEnumerator<Wait> ShowSplashes()
    {
        foreach (var (index, splash) in m_Splashes.Index())
        {
            if (index > 0)
            {
                yield return Fade(1, 0);
                yield return Wait.Seconds(PauseBetweenSplashes);
            }

            m_SplashBGImage.Color = splash.color;
            m_SplashImage.Sprite = splash.sprite ?? _GetSplash(splash.name);
            m_SplashImage.Fit = splash.preserveAspect ? PictureFit.Contain : PictureFit.Cover;
            yield return Fade(0, 1);
            yield return Wait.Seconds(m_SplashIdleTime);
        }

        m_LoadingScreen.Sprite = _GetSplash(m_LoadingScreenName);
        m_LoadingScreen.Node.SetActive(true);
        m_SplashesFinished = true;
        SettleConsent();
    }

    private void SettleConsent()
    {
        m_GDPRProcedure = !PersistentStorage.HasKey(GDPRController.ConsentKey);
        if (!m_GDPRProcedure)
        {
            GDPRPopupController.Instance?.SetDone(done: true, save: false);
            return;
        }

        Engine.Current.Host.PointerVisible = true;
        GDPRPopupController.Instance?.StartProcedure(isReview: false);
    }

    private Wait Fade(float from, float to)
    {
        m_SplashFadeGroup.Alpha = from;
        var fade = Tween.Value(this, from, to, m_SplashTransitionTime, alpha => m_SplashFadeGroup.Alpha = alpha);
        return Wait.Until(() => !fade.IsRunning);
    }

    private readonly record struct SplashStruct(Color color, string name, Sprite? sprite, bool preserveAspect);

    private readonly record struct SplashScreenEntry(string suffix, float ratio);
}
