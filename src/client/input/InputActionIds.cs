/*
 * Holds the numbers that tie a request for input to its controls. InputBindings registers each
 * action here under its number, its category and the constant's own name, so renaming a constant
 * also renames the registered action. Code that asks for input must use the same numbers. The
 * values have gaps and do not follow one another by meaning, so none should be worked out from
 * another.
 */
namespace Norvane;

/// <summary>The numbers by which the game asks for input.</summary>
public static class InputActionIds
{
    /// <summary>What the player can ask for.</summary>
    public static class Action
    {
        public const int MenuConfirm = 0;
        public const int MenuCancel = 1;
        public const int MenuVerticalAxis = 2;
        public const int MenuHorizontalAxis = 3;
        public const int MouseHorizontalAxis = 4;
        public const int MouseVerticalAxis = 5;
        public const int MouseLeftButton = 6;
        public const int MouseRightButton = 7;
        public const int MenuLeftTrigger = 8;
        public const int MenuRightTrigger = 9;
        public const int MenuLeftShoulder = 11;
        public const int MenuRightShoulder = 12;
        public const int PopupHorizontalAxis = 16;
        public const int PopupVerticalAxis = 17;
        public const int NavigationHorizontalAxis = 26;
        public const int NavigationVerticalAxis = 27;
        public const int NavigationConfirm = 28;
        public const int NavigationCancel = 29;
        public const int Ability0 = 30;
        /// <summary>
        /// Abilities 1 and 2 are out of numeric order: Ability0 + 1 gives 31, which is Ability2.
        /// Look the number up by name instead of adding an index.
        /// </summary>
        public const int Ability2 = 31;
        public const int Ability1 = 32;
        public const int Ability3 = 33;
        public const int GameplayAbilityConfirm = 34;
        public const int GameplayAbilityCancel = 35;
        public const int GameplaySwapGrid = 36;
        public const int GameplayEndTurn = 37;
        public const int GameplayRotateAbility = 38;
        public const int GameplayOpenSettings = 39;
        /// <summary>
        /// Holding and placing a ship are bound to the same confirm controls, so one press answers
        /// to both numbers and the reader must know which one it is waiting for.
        /// </summary>
        public const int DeployHoldShip = 40;
        public const int DeployRotateShip = 41;
        public const int DeployRearrangeShips = 42;
        public const int DeployOpenSettings = 43;
        /// <summary>
        /// The FTUE actions have numbers of their own but share their controls with confirm, end
        /// turn and Ability3.
        /// </summary>
        public const int FTUEConfirm = 44;
        public const int FTUEEndTurn = 45;
        public const int FTUEUniqueAbility = 46;
        /// <summary>
        /// The controller actions listen to the gamepad alone, whereas the navigation axes above
        /// take the arrow keys as well.
        /// </summary>
        public const int ControllerHorizontalAxis = 47;
        public const int ControllerVerticalAxis = 48;
        public const int ControllerConfirm = 49;
        public const int ControllerCancel = 50;
        public const int DeployPlaceShip = 51;
        public const int PopupCloseSettings = 52;
        public const int Cheat = 53;
        public const int PopupDismiss = 54;
        public const int MenuOpenSettings = 55;
        public const int GameplayClick = 56;
        public const int GameplaySelectAbility = 57;
        /// <summary>
        /// The four directions are registered as axes with one key each, not as buttons, so
        /// KeyboardDown reads positive when its key is held.
        /// </summary>
        public const int KeyboardUp = 58;
        public const int KeyboardDown = 59;
        public const int KeyboardLeft = 60;
        public const int KeyboardRight = 61;
        public const int KeyboardConfirm = 62;
        public const int KeyboardCancel = 63;
        public const int NavigationCycleUIElements = 65;
    }

    /// <summary>The groups of actions that a screen switches on. The default one is always on.</summary>
    public static class Category
    {
        /// <summary>
        /// The only category that is enabled when it is defined; the others wait until they are
        /// switched on.
        /// </summary>
        public const int Default = 0;
        public const int Menu = 1;
        public const int Gameplay = 2;
        public const int Popup = 3;
        public const int FTUE = 4;
        public const int Deploy = 5;
        /// <summary>
        /// Holds only the navigation confirm and cancel. The navigation axes are in the default
        /// category.
        /// </summary>
        public const int Navigation = 6;
    }

    /// <summary>Whose input it is.</summary>
    public static class Player
    {
        public const int Player0 = 0;
        public const int System = 9999999;
    }
}
