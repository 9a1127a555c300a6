/*
 * Builds a display name by joining a quality, a creature and a number, all drawn from the random
 * source that the caller passes in. IsValid recognises the player form by its length and its last
 * three characters alone. No record is kept of the names given out, so the same one can come up
 * twice.
 */
namespace Norvane;

/// <summary>Makes up display names such as "BraveOtter512".</summary>
public static class RandomNames
{
    /// <summary>
    /// Must agree with the range of a player's number in Generate, 100 to 999, or IsValid would
    /// judge generated names by the wrong tail.
    /// </summary>
    private const int PlayerDigits = 3;

    /// <summary>
    /// Each word starts with a capital, which is what keeps the parts of a name readable without a
    /// separator.
    /// </summary>
    private static readonly string[] s_Qualities =
    [
        "Alert", "Ancient", "Angry", "Awesome", "Awful", "Bad", "Big", "Bitter", "Bizarre", "Bored", "Brainy", "Brave", "Busy", "Calm",
        "Careful", "Cheeky", "Classy", "Clean", "Clever", "Clumsy", "Cold", "Confused", "Cool", "Crazy", "Creepy", "Cruel", "Cuddly",
        "Curious", "Cute", "Damp", "Dapper", "Dark", "Dry", "Eager", "Elegant", "Evil", "Famous", "Fancy", "Fast", "Fearless", "Fierce",
        "Fluffy", "Fragile", "Fresh", "Gentle", "Good", "Goofy", "Great", "Grumpy", "Happy", "Heavy", "Heroic", "Huge", "Hungry", "Itchy",
        "Jazzy", "Jolly", "Kind", "Lazy", "Little", "Long", "Loud", "Lovely", "Mad", "Mean", "Mellow", "Naughty", "Nice", "Noisy", "Odd",
        "Pale", "Polite", "Pretty", "Proud", "Quiet", "Quirky", "Rough", "Rude", "Sad", "Sassy", "Scary", "Serious", "Shocked", "Shy",
        "Silent", "Silly", "Sleepy", "Slow", "Small", "Sneaky", "Spooky", "Strong", "Sulky", "Swift", "Tall", "Tiny", "Weird", "Wild",
        "Amber", "Aqua", "Azure", "Black", "Blue", "Bronze", "Brown", "Cobalt", "Copper", "Coral", "Crimson", "Cyan", "Ebony", "Electric",
        "Emerald", "Gold", "Green", "Indigo", "Ivory", "Jet", "Khaki", "Lavender", "Lemon", "Lilac", "Magenta", "Maroon", "Mauve",
        "Midnight", "Mint", "Mustard", "Olive", "Onyx", "Orange", "Orchid", "Peach", "Pearl", "Pink", "Platinum", "Plum", "Purple", "Red",
        "Rose", "Ruby", "Sapphire", "Scarlet", "Silver", "Sky", "Slate", "Steel", "Teal", "Turquoise", "Violet", "White", "Yellow",
    ];

    /// <summary>
    /// These words hold letters only. A creature that ended in a digit would let a bot's name pass
    /// IsValid, because its last three characters would then all be digits.
    /// </summary>
    private static readonly string[] s_Creatures =
    [
        "Ant", "Ape", "Baboon", "Badger", "Bat", "Bear", "Beaver", "Bee", "Beetle", "Bird", "Bison", "Boar", "Camel", "Cat", "Cobra",
        "Condor", "Coyote", "Crab", "Crow", "Deer", "Dingo", "Dog", "Donkey", "Dragon", "Duck", "Eagle", "Falcon", "Ferret", "Fish",
        "Fox", "Frog", "Gecko", "Gerbil", "Goat", "Goose", "Gopher", "Gorilla", "Hamster", "Hare", "Hawk", "Hippo", "Hornet", "Horse",
        "Hyena", "Iguana", "Impala", "Jackal", "Jaguar", "Kiwi", "Koala", "Lemur", "Lion", "Lizard", "Llama", "Lynx", "Magpie", "Meerkat",
        "Mole", "Monkey", "Moose", "Mouse", "Mule", "Newt", "Ocelot", "Orca", "Otter", "Owl", "Ox", "Panda", "Parrot", "Pony", "Prawn",
        "Puffin", "Puma", "Python", "Rabbit", "Raptor", "Raven", "Rhino", "Seal", "Shark", "Skunk", "Sloth", "Snail", "Snake", "Spider",
        "Squid", "Stag", "Stork", "Swan", "Tiger", "Toucan", "Turtle", "Viper", "Walrus", "Wasp", "Whale", "Wolf", "Yak", "Zebra",
        "Giant", "Goblin", "Troll", "Elf", "Imp", "Gremlin", "Griffin", "Sphinx", "Angel", "Centaur", "Golem", "Grendel", "Kraken",
        "Krampus", "Hydra", "Ogre", "Phoenix", "Roc", "Gorgon", "Pixie", "Basilisk", "Minotaur", "Cyclops", "Titan", "Dwarf", "Fairy",
        "Genie", "Djinn", "Dryad", "Gnome", "Satyr", "Wyvern", "Ghost", "Ghoul", "Wraith", "Zombie", "Kobold", "Sprite", "Siren", "Yeti",
        "Banshee", "Chimera", "Manticore", "Vampire", "Wendigo", "Warlock", "Serpent", "Ray", "Oracle", "Dolphin", "Eel", "Squirrel",
    ];

    /// <summary>A player's name ends in three digits, a bot's in two.</summary>
    public static string Generate(RandomSource random, bool isBot)
    {
        // The three-digit number is drawn for bots too, though their names leave it out. A bot's
        // name thus makes four calls on the random source and a player's three, which matters to
        // whatever draws from the same source next.
        var (quality, creature, number) = (random.Pick(s_Qualities), random.Pick(s_Creatures), random.Range(100, 1000));
        return $"{quality}{creature}{(isBot ? random.Range(10, 100) : number)}";
    }

    /// <summary>
    /// The length test comes first because taking the last three characters of a shorter text would
    /// throw. "BraveOtter512" passes on "512", while the bot name "BraveOtter42" fails on "r42".
    /// The words are not looked up in the lists, so "Bob123" passes as well.
    /// </summary>
    public static bool IsValid(string name) => name.Length > PlayerDigits && int.TryParse(name.AsSpan(^PlayerDigits), out _);
}
