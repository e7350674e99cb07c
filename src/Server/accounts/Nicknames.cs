/*
 * Joins a random trait, a random creature and a number. Nothing here rules out duplicates: 24
 * traits, 24 creatures and 90 numbers give 51,840 names, so two accounts can share one.
 */
namespace Quillamander.Server;

/// <summary>Makes up a name for a new player, such as "PluckyNewt42".</summary>
static class Nicknames
{
    static readonly string[] Traits =
    [
        "Bold", "Breezy", "Brisk", "Cheery", "Clever", "Cosy", "Dapper", "Doodling", "Dreamy", "Gallant", "Gentle", "Inky",
        "Jolly", "Lucky", "Merry", "Mossy", "Nimble", "Plucky", "Rhyming", "Snug", "Speckled", "Sunny", "Wandering", "Witty",
    ];

    static readonly string[] Creatures =
    [
        "Badger", "Beetle", "Bookworm", "Cricket", "Dormouse", "Finch", "Firefly", "Gecko", "Hare", "Hedgehog", "Heron", "Magpie",
        "Marten", "Minnow", "Mole", "Moth", "Newt", "Otter", "Owlet", "Puffin", "Snail", "Tadpole", "Vole", "Wren",
    ];

    /// <summary>
    /// The upper bound is exclusive, so the number runs from 10 to 99.
    /// </summary>
    public static string Next() => $"{Pick(Traits)}{Pick(Creatures)}{Random.Shared.Next(10, 100)}";

    static string Pick(string[] words) => words[Random.Shared.Next(words.Length)];
}
