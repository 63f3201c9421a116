/*
 * Supplies the list of English interface texts whose positions tie all the language tables
 * together. Languages wraps the array as its English table and maps each text to its first index;
 * Translate then reads the entry at that same index in the table in use. Only the position links a
 * text to its translation, so the order here has to match the row order of the other tables.
 */
namespace Islands.Game.Kit;

/// <summary>
/// The English texts, which are also the lookup keys of every other table. Callers pass these exactly (typos
/// and the double blank in entry 55 included), so they must never be corrected here. Entries 77 to 82 have no
/// translation in any other language.
/// </summary>
internal static class EnglishTable
{
    /// <summary>
    /// The index is the contract: "Health" is entry 42, so Translate("Health") returns entry 42 of
    /// the current table. Inserting, removing or moving a line shifts all later entries and pairs
    /// them with the wrong translations, without an error. A new text belongs at the end, where a
    /// shorter table simply has no entry for it: "Run" is entry 80, so with a table of 77 rows it
    /// comes back in English. Matching is ordinal, so case and blanks count, and a repeated text
    /// resolves to its first position. Languages wraps this array without copying it, so its
    /// elements must not be written at run time.
    /// </summary>
    internal static readonly string[] Keys =
    [
        "Start Game",                                               // 0
        "Settings",
        "Exit Game",
        "Loading",
        "Yes",
        "Cancel",                                                   // 5
        "Confirm",
        "Decline",
        "Tools",
        "Miscellaneous",
        "Take",                                                     // 10
        "Successfully crafted",
        "You",
        "Your",
        "Sounds",
        "Aim sensitivity",                                          // 15
        "Rate",
        "Twitter",
        "Contact",
        "Are you sure you would like to exit the game",
        "Are you sure",                                             // 20
        "Are you sure you would like to drop",
        "Move",
        "Drop",
        "You dropped",
        "Respawn",                                                  // 25
        "You got",
        "You ate",
        "has burnt",
        "Your item has broke",
        "You started to cook",                                      // 30
        "You are already using this",
        "You cannot place this here",
        "You have no empty slots in inventory to take this item",
        "You take",
        "Nothing interesting happens",                              // 35
        "has been cooked",
        "There is nothing here",
        "Craft",
        "Are you sure you would like to exit to main menu",
        "Back",                                                     // 40
        "seconds",
        "Health",
        "Hunger",
        "Oxygen",
        "Temperature",                                              // 45
        "You started to smelt",
        "has melted",
        "has been smelted",
        "Successfully smithed",
        "Smith",                                                    // 50
        "You must be wearing a hammer to use this",
        "You can only sleep at night time",
        "You fall asleep",
        "Multiplayer",
        "You can not store this item here.  No empty slots",        // 55
        "Draw distance",
        "Graphics quality",
        "Deploy",
        "Use",
        "Interact",                                                 // 60
        "Eat",
        "Punch",
        "Kick",
        "Thirst",
        "You must be wearing a bucket to use this",                 // 65
        "You consumed water",
        "You collected water",
        "This is already full",
        "Destroy",
        "Cannot take this item whilst it is holding items",         // 70
        "Successfully took crafted",
        "failed to smelt",
        "has been heated",
        "You started to heat",
        "You take back your empty bowl",                            // 75
        "You have no ammo to use this",
        "Cannot destroy this whilst cooking",
        "Cannot take this while being using",
        "Stamina",
        "Run",                                                      // 80
        "Walk",
        "You feel more alert",
    ];
}
