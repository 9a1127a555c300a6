/*
 * Turns a Temper and a stream of random draws into gestures. The device calls Play or HeadHome
 * once a frame within the scope of its engine; both look at the screen through Sight and, when the
 * hands are idle, queue what to do next, which Hands then plays one movement to a frame. They
 * share the time until which the monkey rests, so a pause begun by Play also delays the first step
 * home. The draws come from one Random, so adding, dropping or reordering one changes the rest of
 * a seed's run.
 */
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;
using static Norvane.Data.GamePlayer;

namespace Norvane.Lab.Soak;

/// <summary>Decides what to do next with one device's mouse, keys and gamepad. It acts on the current engine.</summary>
internal sealed class Monkey(Hands hands, Temper temper, Random random, Func<string?> readCode)
{
    /// <summary>
    /// Counts only controls within reach; those out of reach are passed over without using up a
    /// glance.
    /// </summary>
    private const int Glances = 6;
    private const double LooseEndAppetite = 0.3;

    /// <summary>
    /// Enter stands here twice, so it comes up in 2 of 24 draws and the other keys in 1 of 24 each.
    /// </summary>
    private static readonly Key[] s_BoundKeys =
    [
        Key.Enter, Key.Enter, Key.Space, Key.Escape, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.F10, Key.R, Key.E, Key.Q, Key.S,
        Key.V, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.PageUp, Key.PageDown, Key.Home, Key.End, Key.Backspace,
    ];

    private static readonly string[] s_Texts = ["7", "12345", "0000000000", "abc", " ", "<b>", "Äß", "🚢", "\n"];

    /// <summary>The controls that lead towards the main menu, the most direct first.</summary>
    private static readonly string[] s_WaysOut =
    [
        "DismissButton", "YesButton", "OkButton", "LaterButton", "Reason1", "MainMenuButton", "Forfeit", "QuitButton", "ActionButton",
        "CancelButton", "CancelWaitingButton", "BackButton", "PauseButton", "ContinueButton", "ConfirmButton", "Key3", "TermsToggle",
        "PrivacyToggle",
    ];

    private float m_RestsUntil;
    /// <summary>
    /// Decisions left in a burst, during which the monkey does not rest and flails at every second
    /// decision or so.
    /// </summary>
    private int m_Burst;
    private string m_Place = "";

    /// <summary>How many frames a key or button stays down.</summary>
    private int Hold => random.Pick([0, 1, 1, 1, 2, 6]);

    /// <summary>
    /// A change of place is noticed even while the hands are busy, so the burst is ready as soon as
    /// their queue runs empty.
    /// </summary>
    public void Play()
    {
        // The frames in which one screen gives way to another are where input is least expected.
        if (m_Place != Sight.Place && random.Happens(temper.Wildness))
            m_Burst = random.Next(2, 8);
        m_Place = Sight.Place;
        if (hands.AreBusy || (m_Burst == 0 && Clock.Time < m_RestsUntil))
            return;

        m_RestsUntil = Clock.Time + random.Between(0, 0.6f);
        // The count drops before it is used below. A burst of 2 thus flails with a chance of 0.5
        // at its first decision and with the usual wildness at its second, after which the rest
        // set above holds again.
        if (m_Burst > 0)
            m_Burst--;
        else if (random.Happens(temper.Wildness / 10))
            m_Burst = random.Next(2, 12);

        // The draws are made in turn, each only if the one before failed. Boards must be there
        // before TouchBoard is called, since it takes the largest without checking.
        if (random.Happens(m_Burst > 0 ? 0.5 : temper.Wildness))
            Flail();
        else if (Sight.Top is LobbyCodePopup && random.Happens(0.5))
            TypeCode();
        else if (!Sight.ShowsLesson && random.Happens(Sight.Top is GameplayMenu ? 0.5 : 0.2) && Sight.Boards().Count > 0)
            TouchBoard();
        else
            WorkControl();
    }

    /// <summary>Takes one step towards the main menu, with the mouse alone.</summary>
    public void HeadHome()
    {
        if (hands.AreBusy || Clock.Time < m_RestsUntil)
            return;

        // Half a second lets the screen answer a click before the next way out is chosen. Toggles
        // that are already on are left out, as another click would switch them off again and the
        // way home would go in circles.
        m_RestsUntil = Clock.Time + 0.5f;
        var controls = Sight.ShownControls().FindAll(control => control is not ToggleButton { IsOn: true } && Sight.IsWithinReach(control));
        if (Sight.Place == nameof(MainMenu))
            controls.Clear();

        // A click beside an open list closes it.
        var way = s_WaysOut.Select(name => controls.Find(control => control.Node.Name == name)).FirstOrDefault(found => found is not null);
        // With no way out in sight, or in the main menu, the click goes to the point (1, 1)
        // instead of a control.
        hands.Click(way?.Node.WorldRect.Center ?? Vector2.One, frames: 1);
    }

    private void WorkControl()
    {
        var controls = Sight.ShownControls();
        // Controls are drawn without being put back, so the loop ends after six glances or when
        // none are left. The monkey may then do nothing until its next decision.
        for (var glances = 0; glances < Glances && controls.Count > 0;)
        {
            var control = random.Pick(controls);
            controls.Remove(control);
            if (!Sight.IsWithinReach(control))
                continue;

            glances++;
            if (!random.Happens(AppetiteFor(control)))
                continue;

            if (control is Slider)
                hands.Drag(random.PointIn(control.Node.WorldRect), Anywhere());
            else
                hands.Click(control.Node.WorldRect.Center, Hold);
            return;
        }
    }

    /// <summary>
    /// The loose end is judged anew for each control, since in the main menu it is itself a draw.
    /// An appetite of 0.1 becomes 0.3 there, while one of 0.8 stays as it is.
    /// </summary>
    private double AppetiteFor(Selectable control) => Math.Max(temper.Appetite(control.Node.Name), IsAtLooseEnd() ? LooseEndAppetite : 0);

    /// <summary>A screen that leads nowhere, or the computer's company when others are waiting, would hold a calm monkey all run.</summary>
    private bool IsAtLooseEnd() =>
        Sight.Top is SettingsMenu or ProfileMenu or CommanderSelectionMenu or JoinFriendGamePopup
        || (Sight.Top is MainMenu && random.Happens(0.03))
        || (temper.Errand != Errand.None && Sight.Match?.GameModifiers.Variation == EVariation.Solo);

    private void TypeCode()
    {
        if (readCode() is not { } code)
            return;

        // Empties the field first, one Backspace to a frame, so that the code is not appended to
        // what an earlier try left behind.
        for (var digit = 0; digit < RoomCode.Length; digit++)
            hands.Tap(Key.Backspace, frames: 0);
        hands.Do(devices => devices.TypeText(code));
        hands.Tap(Key.Enter, Hold);
    }

    private void TouchBoard()
    {
        // The extra 1 settles ties in favour of a board that is not the player's own: at 100 wide
        // each, the other counts as 101. An own board that is wider by more than 1 still wins.
        var board = Sight.Boards().MaxBy(shown => shown.Node.WorldRect.Width + (shown.player == Sight.Match?.GetHumanPlayer() ? 0 : 1))!;
        var cells = board.player!.grid.cellList;
        var ships = Array.FindAll(cells, cell => cell.ship is not null && cell.IsAttackable());
        // The check for ships comes first because a pick from an empty array throws.
        var peeks = ships.Length > 0 && Sight.Match?.GetHumanPlayer()?.state is (EState.SingleShot or EState.DeployFleet);
        var point = board.GetWorldPositionForCoordinate(random.Pick(peeks && random.Happens(temper.Marksmanship) ? ships : cells).id);
        // Outside a match screen drags are the more frequent, and their end may lie up to 100
        // beyond the board, so that drops beside it happen too.
        if (random.Happens(Sight.Top is GameplayMenu ? 0.1 : 0.6))
            hands.Drag(point, random.PointIn(board.Node.WorldRect.Grown(100)));
        else
            hands.Click(point, Hold);
    }

    private void Flail()
    {
        // Out of 20: 4 clicks, 2 drags, 1 turn of the wheel, 5 keys, 3 gamepad buttons, 1 tilt, 2
        // for both hands and 2 fumbles.
        switch (random.Next(20))
        {
            case < 4:
                hands.Click(Anywhere(), Hold, random.Happens(0.8) ? PointerButton.Primary : random.Pick(Enum.GetValues<PointerButton>()));
                break;
            case < 6:
                hands.Drag(Anywhere(), Anywhere(), Anywhere());
                break;
            case 6:
                hands.TurnWheel(Anywhere(), new Vector2(random.Next(-1, 2), random.Next(-5, 6)));
                break;
            case < 12:
                var key = random.Pick(random.Happens(0.9) ? s_BoundKeys : Enum.GetValues<Key>());
                // A refused Escape is not replaced by another key; the decision passes without a
                // gesture. The gamepad's East button is treated alike.
                if (key != Key.Escape || WouldLeave())
                    hands.Tap(key, Hold);
                break;
            case < 15:
                var button = random.Pick(Enum.GetValues<GamepadButton>());
                if (button != GamepadButton.East || WouldLeave())
                    hands.Tap(button, Hold);
                break;
            case 15:
                hands.Tilt(random.Pick(Enum.GetValues<GamepadAxis>()), random.Pick([-1, 0.4f, 1]), Hold);
                break;
            case < 18:
                UseBothHands();
                break;
            default:
                Fumble();
                break;
        }
    }

    /// <summary>A click and a key in the very same frame, or the key while the button is down.</summary>
    private void UseBothHands()
    {
        var (point, together) = (Anywhere(), random.Happens(0.5));
        var key = random.Pick([Key.Enter, Key.Space, Key.Escape, Key.F10, Key.R, Key.Tab]);
        if (key == Key.Escape && !WouldLeave())
            return;

        hands.Do(devices => devices.MovePointer(point));
        hands.Do(static devices => devices.SetButton(PointerButton.Primary, down: true));
        if (!together)
            hands.Tap(key, Hold);
        // If together, the key goes down and up in the frame in which the button is released,
        // which completes the click. Otherwise Tap has already played the key while the button was
        // down, and the calls here leave it up.
        hands.Do(devices =>
        {
            devices.SetKey(key, down: together);
            devices.SetKey(key, down: false);
            devices.SetButton(PointerButton.Primary, down: false);
        });
    }

    private void Fumble()
    {
        // A key or button pressed here has no matching release in the queue, so it stays down
        // until a later gesture lets go of it. ReleaseAll is listed twice below to make that
        // likelier, with 2 chances in 6.
        var (text, key) = (random.Pick(s_Texts), random.Pick([Key.Shift, Key.Control, Key.Enter, Key.Down, Key.V]));
        hands.Do(random.Pick<Action<InputDevices>>(
        [
            devices => devices.TypeText(text),
            devices => devices.SetKey(key, down: true),
            static devices => devices.SetButton(PointerButton.Primary, down: true),
            static devices => devices.LosePointer(),
            static devices => devices.ReleaseAll(),
            static devices => devices.ReleaseAll(),
        ]));
        if (random.Happens(0.1))
            hands.Unplug();
    }

    /// <summary>In a match the way back only cancels or pauses, so there it is tried freely.</summary>
    private bool WouldLeave() => Sight.Top is GameplayMenu or PauseMenu || random.Happens(Math.Sqrt(temper.Restlessness));

    /// <summary>Any point of the window; often one on a control, be it covered, fading or switched off.</summary>
    private Vector2 Anywhere() =>
        random.Happens(0.6) && Sight.ShownControls() is [_, ..] controls && random.Pick(controls).Node is var node
        && random.Happens(Math.Sqrt(temper.Appetite(node.Name)))
            ? random.PointIn(node.WorldRect)
            : random.PointIn(Engine.Current.VisibleArea);
}
