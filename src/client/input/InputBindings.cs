/*
 * Builds the whole input map in one pass. Install defines the categories and their actions through
 * the small Group builder, then hands the navigator its four actions and the input manager its
 * glyphs. Controls that mean the same thing in several screens come from shared arrays, so an edit
 * to one array reaches each action that uses it. Many controls therefore serve several actions,
 * and the enabled categories decide which of them respond.
 */
using System.Runtime.CompilerServices;
using Orl.Input;
using static Norvane.InputActionIds.Action;
using Categories = Norvane.InputActionIds.Category;
using Pad = Keel.GamepadButton;

namespace Norvane;

/// <summary>Which keys, mouse buttons and gamepad controls stand for each of the game's actions.</summary>
public static class InputBindings
{
    /// <summary>
    /// Used by navigation, menus, gameplay, deployment and the FTUE; a key added here confirms in
    /// all of them.
    /// </summary>
    private static readonly Binding[] s_Confirm = [Key.Enter, Key.Space, Pad.South];
    private static readonly Binding[] s_Cancel = [Key.Escape, Pad.East];
    private static readonly Binding[] s_Settings = [Key.F10, Pad.Start];
    private static readonly Binding[] s_Rotate = [Key.R, PointerButton.Secondary, Pad.RightShoulder];
    private static readonly Binding[] s_EndTurn = [Key.E, Pad.North];
    /// <summary>
    /// Shared by Ability3 and the FTUE's unique ability, so that lesson answers to the same control
    /// as the real thing.
    /// </summary>
    private static readonly Binding[] s_Special = [Key.Digit4, GamepadAxis.RightTrigger];
    /// <summary>
    /// The stick gives its own signed value. The two pad buttons make up one axis between them:
    /// left counts as negative and right as positive.
    /// </summary>
    private static readonly Binding[] s_PadAcross = [GamepadAxis.LeftX, Binding.Negative(Pad.Left), Pad.Right];
    private static readonly Binding[] s_PadUp = [GamepadAxis.LeftY, Binding.Negative(Pad.Down), Pad.Up];
    /// <summary>
    /// Static fields are initialised from top to bottom, and the spread copies the pad array at
    /// that moment. The pad arrays must stay above this line, or the spread would meet null and the
    /// type would fail to initialise.
    /// </summary>
    private static readonly Binding[] s_Across = [Binding.Negative(Key.Left), Key.Right, .. s_PadAcross];
    private static readonly Binding[] s_Up = [Binding.Negative(Key.Down), Key.Up, .. s_PadUp];

    /// <summary>The actions that show that the player is using the mouse.</summary>
    public static InputDetection MouseTouchDetection { get; } = new([MouseHorizontalAxis, MouseVerticalAxis], [MouseLeftButton]);

    /// <summary>The actions that show that the player is using the keyboard or a gamepad.</summary>
    public static InputDetection ControllerDetection { get; } = new(
        [
            ControllerHorizontalAxis, ControllerVerticalAxis, NavigationHorizontalAxis, NavigationVerticalAxis,
            KeyboardUp, KeyboardDown, KeyboardLeft, KeyboardRight,
        ],
        [ControllerCancel, ControllerConfirm, GameplaySelectAbility, KeyboardCancel, KeyboardConfirm, NavigationCycleUIElements]);

    /// <summary>Gives the current engine the game's actions and glyphs. It comes before the input manager's <c>Init</c>.</summary>
    public static void Install()
    {
        DefineDetection(new Group(Categories.Default, "Default"));
        DefineMenus();
        DefineMatch();
        // The two axes come from the default category, while confirm and cancel belong to
        // Navigation and work only while that category is on.
        Engine.Current.Navigator.Actions =
            new NavigationActions(NavigationHorizontalAxis, NavigationVerticalAxis, NavigationConfirm, NavigationCancel);
        // The input manager's instance must already exist here, although its Init comes later.
        ControllerInputManager.Instance.GlyphsDatabase = new ControllerGlyphsDatabase([DescribeStandardGamepad()]);
    }

    /// <summary>
    /// These actions stay on in each screen, so a change between mouse, keyboard and gamepad can be
    /// noticed anywhere. The controller and keyboard actions keep the devices apart, while the
    /// navigation axes mix them. A control added here also responds during menus and matches, so
    /// check it against the bindings of the other groups.
    /// </summary>
    private static void DefineDetection(Group always) => always
        .Axis(MouseHorizontalAxis, [Binding.PointerX])
        .Axis(MouseVerticalAxis, [Binding.PointerY])
        .Button(MouseLeftButton, [PointerButton.Primary])
        .Button(MouseRightButton, [PointerButton.Secondary])
        .Axis(ControllerHorizontalAxis, s_PadAcross)
        .Axis(ControllerVerticalAxis, s_PadUp)
        .Button(ControllerConfirm, [Pad.South])
        .Button(ControllerCancel, [Pad.East])
        .Axis(KeyboardUp, [Key.Up])
        .Axis(KeyboardDown, [Key.Down])
        .Axis(KeyboardLeft, [Key.Left])
        .Axis(KeyboardRight, [Key.Right])
        .Button(KeyboardConfirm, [Key.Enter, Key.Space])
        .Button(KeyboardCancel, [Key.Escape])
        .Axis(NavigationHorizontalAxis, s_Across)
        .Axis(NavigationVerticalAxis, s_Up)
        .Button(NavigationCycleUIElements, [Key.Tab, Pad.Back])
        .Button(GameplaySelectAbility, [Pad.West])
        .Button(Cheat, [Key.Backquote]);

    /// <summary>
    /// These groups start switched off. They overlap on purpose: Escape is NavigationCancel,
    /// MenuCancel and PopupDismiss at once, and with two of the categories on, one press triggers
    /// an action in both.
    /// </summary>
    private static void DefineMenus()
    {
        new Group(Categories.Navigation, "Navigation")
            .Button(NavigationConfirm, s_Confirm)
            .Button(NavigationCancel, s_Cancel);

        new Group(Categories.Menu, "Menu")
            .Button(MenuConfirm, s_Confirm)
            .Button(MenuCancel, s_Cancel)
            .Axis(MenuHorizontalAxis, s_Across)
            .Axis(MenuVerticalAxis, s_Up)
            .Button(MenuLeftTrigger, [Key.Home, GamepadAxis.LeftTrigger])
            .Button(MenuRightTrigger, [Key.End, GamepadAxis.RightTrigger])
            .Button(MenuLeftShoulder, [Key.PageUp, Pad.LeftShoulder])
            .Button(MenuRightShoulder, [Key.PageDown, Pad.RightShoulder])
            .Button(MenuOpenSettings, s_Settings);

        new Group(Categories.Popup, "Popup")
            .Axis(PopupHorizontalAxis, s_Across)
            .Axis(PopupVerticalAxis, s_Up)
            .Button(PopupDismiss, s_Cancel)
            .Button(PopupCloseSettings, s_Settings);
    }

    private static void DefineMatch()
    {
        // The digit keys run one ahead of the ability numbers: Digit1 is Ability0 and Digit4 is
        // Ability3. Enter, Space and the south button raise both GameplayClick and
        // GameplayAbilityConfirm, so code that reads both must expect them in the same press.
        new Group(Categories.Gameplay, "Gameplay")
            .Button(Ability0, [Key.Digit1, GamepadAxis.LeftTrigger])
            .Button(Ability1, [Key.Digit2, Pad.LeftStick])
            .Button(Ability2, [Key.Digit3, Pad.RightStick])
            .Button(Ability3, s_Special)
            .Button(GameplayClick, [PointerButton.Primary, .. s_Confirm])
            .Button(GameplayAbilityConfirm, s_Confirm)
            .Button(GameplayAbilityCancel, s_Cancel)
            .Button(GameplaySwapGrid, [Key.Q, Pad.LeftShoulder])
            .Button(GameplayEndTurn, s_EndTurn)
            .Button(GameplayRotateAbility, s_Rotate)
            .Button(GameplayOpenSettings, s_Settings);

        // Rotation takes the same controls as in gameplay, but the north button rearranges ships
        // here and ends the turn there.
        new Group(Categories.Deploy, "Deploy")
            .Button(DeployHoldShip, s_Confirm)
            .Button(DeployPlaceShip, s_Confirm)
            .Button(DeployRotateShip, s_Rotate)
            .Button(DeployRearrangeShips, [Key.S, Pad.North])
            .Button(DeployOpenSettings, s_Settings);

        // Separate numbers let a lesson listen for these controls while the Gameplay category is
        // off.
        new Group(Categories.FTUE, "FTUE")
            .Button(FTUEConfirm, s_Confirm)
            .Button(FTUEEndTurn, s_EndTurn)
            .Button(FTUEUniqueAbility, s_Special);
    }

    /// <summary>
    /// Pairs each control with a picture name: Pad.South becomes "Glyphs/pad_south.png". A stick's
    /// press and both of its axes share one picture, so three entries name "left_stick" and three
    /// "right_stick". A control that is bound above but absent from this list has no glyph in the
    /// database.
    /// </summary>
    private static ControllerMetadata DescribeStandardGamepad()
    {
        (Binding Control, string Glyph)[] glyphs =
        [
            (Pad.South, "south"), (Pad.East, "east"), (Pad.West, "west"), (Pad.North, "north"),
            (Pad.Up, "up"), (Pad.Down, "down"), (Pad.Left, "left"), (Pad.Right, "right"),
            (Pad.Start, "start"), (Pad.Back, "back"),
            (Pad.LeftShoulder, "left_shoulder"), (GamepadAxis.LeftTrigger, "left_trigger"),
            (Pad.RightShoulder, "right_shoulder"), (GamepadAxis.RightTrigger, "right_trigger"),
            (Pad.LeftStick, "left_stick"), (GamepadAxis.LeftX, "left_stick"), (GamepadAxis.LeftY, "left_stick"),
            (Pad.RightStick, "right_stick"), (GamepadAxis.RightX, "right_stick"), (GamepadAxis.RightY, "right_stick"),
        ];
        return new ControllerMetadata("Standard", "Gamepad", ControllerGlyphsDatabase.StandardGuid, "input")
        {
            buttonMetadata = [.. glyphs.Select(entry => new ControllerButtonMetadata(entry.Control, $"Glyphs/pad_{entry.Glyph}.png"))],
        };
    }

    /// <summary>Defines one category and its actions, each named after its constant. Only the default category starts on.</summary>
    private sealed class Group
    {
        /// <summary>
        /// Taken from the current engine as the group is built, so the engine must be set before
        /// Install runs.
        /// </summary>
        private readonly InputMap m_Map = Engine.Current.InputMap;
        private readonly int m_Category;

        public Group(int category, string name)
        {
            m_Category = category;
            // The category is defined before its actions, which refer to it by number.
            // Construction registers it at once, which is why callers can drop the finished group.
            m_Map.DefineCategory(category, name, enabled: category == Categories.Default);
        }

        /// <summary>
        /// The compiler fills in the name from the text of the first argument: Button(MenuConfirm,
        /// ...) registers "MenuConfirm". That works because the constants are imported with using
        /// static; a qualified constant or a local variable would register that text instead.
        /// </summary>
        public Group Button(int id, Binding[] bindings, [CallerArgumentExpression(nameof(id))] string name = "")
        {
            m_Map.DefineButton(id, name, m_Category, bindings);
            return this;
        }

        public Group Axis(int id, Binding[] bindings, [CallerArgumentExpression(nameof(id))] string name = "")
        {
            m_Map.DefineAxis(id, name, m_Category, bindings);
            return this;
        }
    }
}
