/*
 * Walks a new player through the age gate, the terms popup and the parent's quiz, and checks what
 * GDPRController and PersistentStorage hold afterwards. Tests of the whole flow launch the game
 * and wait for each popup's Instance to appear before they touch it. Those that need just one
 * component put it under the scene of a host with the foundation alone.
 */
using Orl.GDPR;
using Orl.Network;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class ConsentTests
{
    private const string AgeServiceFailure = "Error sending SuperAwesome request";

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(0, 9, true)]
    public void AFirstRunAsksOnceAndTheNextGoesStraightToTheMainScene(int tens, int ones, bool minor)
    {
        // Both hosts share this data folder, so the second finds what the first stored and must
        // reach the main scene with no clicks.
        var folder = Directory.CreateTempSubdirectory().FullName;
        using var server = new TestServer();
        using (var first = server.Add(new TestHost(dataDirectory: folder)).Launch())
        {
            // The age goes in as two digits, the first on the drawn keypad and the second on the
            // keyboard: 3 and 0 make 30, an adult, and 0 and 9 make 9, a minor.
            first.Click($"Key{tens}");
            first.Tap(Key.Digit0 + ones);
            Assert.True(first.Platform.PointerVisible);
            first.Tap(Key.Enter);
            first.Await(() => TermsAndPrivacyPolicyPopup.Instance is not null);

            first.Click("TermsToggle");
            // One accepted box is not enough: the button stays shut until both are on.
            Assert.False(first.FindShown("ConfirmButton")!.Require<Button>().Interactable);
            first.Click("PrivacyToggle");
            first.Click("ConfirmButton");
            first.RunUntil(() => first.Scene.Name == MainScene.Name);
        }

        using (var next = new TestHost(dataDirectory: folder).Launch())
        {
            next.RunUntil(() => next.Scene.Name == MainScene.Name, seconds: 5);
            Assert.Equal((true, minor), (GDPRController.Instance.userConsent, GDPRController.Instance.needParentConsent));
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WithNoAgeServiceThePlayerCountsAsAMinorAndIsAskedOnlyOnce()
    {
        using var host = new TestHost().Launch();
        // Nothing is expected to answer at this local address, so the age request fails, and the
        // failure must count as underage.
        host.Settings[ServerAddress.Setting] = "http://127.0.0.1:1";
        host.AllowError(AgeServiceFailure);
        host.RunUntil(() => AgeGatePopup.Instance is not null);

        AgeGatePopup.Instance!.PassAgeGate();
        // The second pass comes while the first request may still be open. It must not send
        // another, which is why a single failure is expected in the log.
        AgeGatePopup.Instance.PassAgeGate();
        host.Await(() => TermsAndPrivacyPolicyPopup.Instance is not null);
        TermsAndPrivacyPolicyPopup.Instance!.Dismiss();

        Assert.Equal(1, PersistentStorage.GetInt(GDPRController.UnderageKey, 0));
        Assert.Single(host.Log, entry => entry.Message.Contains(AgeServiceFailure));
    }

    /// <summary>
    /// Just the exact enum name is accepted. The texts "1" and "adult" count as no answer, so the
    /// service is asked, fails, and leaves UNDEFINED.
    /// </summary>
    [Theory]
    [InlineData("ADULT", SuperAwesome.EAgeState.ADULT, false)]
    [InlineData("1", SuperAwesome.EAgeState.UNDEFINED, true)]
    [InlineData("adult", SuperAwesome.EAgeState.UNDEFINED, true)]
    [InlineData(null, SuperAwesome.EAgeState.UNDEFINED, true)]
    public void TheStoredAgeStateIsReadByNameAndOnlyAnAdultIsAnsweredWithoutAsking(
        string? stored, SuperAwesome.EAgeState answer, bool asks)
    {
        using var host = new TestHost().WithFoundation();
        host.Settings[ServerAddress.Setting] = "http://127.0.0.1:1";
        host.AllowError(AgeServiceFailure);
        if (stored is not null)
            PersistentStorage.SetString(SuperAwesome.KEY_AGE_STATE, stored);
        SuperAwesome.EAgeState? answered = null;

        new SuperAwesome().Under(host.Scene).CheckBirthDate(1990, 1, 1, (state, _, _, _, _) => answered = state);
        host.Await(() => answered is not null);

        Assert.Equal((answer, asks), (answered, host.Logged("SuperAwesome sending reques")));
    }

    [Fact]
    public void TheAgeGateTakesReturnFirstAndThenOneReleasedKeyAFrameTheLowestDigitFirst()
    {
        using var host = new TestHost().Launch();
        host.RunUntil(() => AgeGatePopup.Instance is not null);
        var popup = AgeGatePopup.Instance!;
        var confirmed = 0;
        popup.OnConfirmCallback = () => confirmed++;

        Release(Key.Digit7, Key.Digit3);
        host.Step();
        // Digits 7 and 3 come up in the same frame and one more frame follows, yet the age is just
        // 3: the lower digit wins and the other is dropped, not kept for later.
        Assert.Equal("3", popup.Age);

        Release(Key.Backspace, Key.Enter);
        Assert.Equal((1, ""), (confirmed, popup.Age));

        void Release(params Key[] keys)
        {
            // The keys go down in one frame and come up together in the next, so the popup meets
            // all the releases at once.
            Array.ForEach(keys, key => host.Engine.Input.SetKey(key, down: true));
            host.Step();
            Array.ForEach(keys, key => host.Engine.Input.SetKey(key, down: false));
            host.Step();
        }
    }

    [Fact]
    public void TheKeypadsKeysFillItsGridInThreeColumnsAndFourRowsWithTheSpacingAroundThemAsWell()
    {
        using var host = new TestHost().WithFoundation();
        var grid = new Keypad().Under(host.Scene).Node.Find("Grid")!.Require<GridLayout>();
        grid.Node.Size = new Vector2(300, 400);
        grid.Spacing = new Vector2(10);
        host.Step();

        // The spacing counts on the outer edges too: three columns have four gaps, (300 - 4 * 10)
        // / 3 = 86.67, and four rows have five, (400 - 5 * 10) / 4 = 87.5.
        Assert.Equal(86.67f, grid.CellSize.X, 0.01f);
        Assert.Equal(87.5f, grid.CellSize.Y, 0.01f);
    }

    /// <summary>
    /// Two wrong answers still leave the third try open, and a third wrong one ends in a refusal
    /// once it is confirmed.
    /// </summary>
    [Theory]
    [InlineData("IncorrectOption IncorrectOption CorrectOption TermsToggle PrivacyToggle ConfirmButton", "granted")]
    [InlineData("IncorrectOption IncorrectOption IncorrectOption ConfirmButton", "declined")]
    public void AParentHasThreeTriesAtTheQuiz(string clicks, string expected)
    {
        using var host = new TestHost().Launch();
        var controller = GDPRPopupController.Instance!;
        List<string> results = [];
        GDPRController.Instance.SetParentNeed(true);
        controller.StartReviewProcedure(showActionNeeded: false, () => results.Add("granted"), () => results.Add("declined"));
        host.Scene.FindFirst<SplashScreen>()!.Node.SetActive(false);

        foreach (var control in clicks.Split(' ').Prepend("ConfirmButton"))
        {
            // A frame before each click lets the popup that the last click brought up appear.
            host.Step();
            host.Click(control);
        }

        Assert.Equal([expected], results);
        Assert.False(controller.IsShowingPopup);
    }
}
