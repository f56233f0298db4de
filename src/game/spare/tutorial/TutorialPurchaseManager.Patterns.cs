/*
 * Turns the text of the objective into a rule for what may be bought. CurrentObjective reads the
 * text from a label or derives it from the saved step, MatchingPattern picks an entry of
 * tutorialPatterns by it, and that ObjectivePattern judges the item. The text is read afresh at
 * each enquiry, so the rule follows the label without being told. An empty text matches no
 * pattern, which leaves the decision to the caller's step rules.
 */
namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;

// What may be bought under which objective.
public sealed partial class TutorialPurchaseManager
{
    /// <summary>The first whose text occurs in the objective decides.</summary>
    internal ObjectivePattern[] tutorialPatterns =
    [
        new("tractor", ["tractor", "old tractor"], [], [0], [], 1000),
        new("seeder", ["tractor", "old tractor", "seeder"], [], [0, 1], [], 2000),
        new("seeds", ["tractor", "old tractor", "seeder"], ["seed", "seeds", "wheat"], [0, 1], [0], 2000),
        new("cultivator", ["tractor", "old tractor", "seeder", "cultivator"], ["seed", "seeds", "wheat", "pesticide"], [0, 1, 2], [0, 1, 2], 3000),
        LatePattern("sprayer"),
        LatePattern("water"),
    ];

    /// <summary>
    /// Builds the widest rule, so "sprayer" and "water" differ only in the text they match and the
    /// next item they name.
    /// </summary>
    private static ObjectivePattern LatePattern(string text) => new(
        text, ["tractor", "old tractor", "seeder", "cultivator", "water", "tanker", "sprayer", "pesticide"],
        ["seed", "seeds", "wheat", "rice", "pesticide"], [0, 1, 2, 3, 4], [0, 1, 2, 3], 6000);

    private ObjectivePattern? MatchingPattern()
    {
        var objective = CurrentObjective();
        // Order matters when a text holds two of the words: "buy seeder, then seeds" gives the
        // seeder pattern, which allows no products.
        return Array.Find(tutorialPatterns, pattern => objective.Mentions(pattern.objectiveText));
    }

    /// <summary>In lower case: from the controller's label, or any label named for it, or else from the saved step.</summary>
    private string CurrentObjective()
    {
        if (!gameController.Exists())
        {
            Report("❌ The game controller is missing");
            return "";
        }

        if (!TutorialFields.TryGetObjectiveLabel(gameController, out var label))
            Report("❌ The controller's objective label cannot be read");
        // A label that exists but is empty is replaced too. If no other label fits, the variable
        // becomes null, which lets the step's wording below take over.
        if (label.OrNull() is not { Text: not "" })
            label = Run.Tree.FindAll<Label>().FirstOrDefault(other => other.Node.Name.Mentions("objective") && other.Text != "");
        // Without a label, step 3 gives a text that holds "cultivator" and so selects that
        // pattern, while step 5 gives an empty text.
        var objective = label?.Text.ToLowerInvariant() ?? Step switch
        {
            0 => "go to garage and buy tractor",
            1 => "buy seeder from garage",
            2 => "go to shop and buy seeds",
            3 => "buy cultivator from garage",
            4 => "buy sprayer from garage",
            _ => "",
        };
        if (objective == "")
            Report("❌ All objective text retrieval methods failed");
        return objective;
    }

    /// <summary>An item passes if its id is listed or its name holds a keyword, and it is not too dear.</summary>
    public sealed record ObjectivePattern(
        string objectiveText, string[] allowedVehicleKeywords, string[] allowedProductKeywords, int[] allowedVehicleIds, int[] allowedProductIds,
        int maxAllowedPrice)
    {
        private static readonly (string Word, string Item)[] NextItems =
        [
            ("tractor", "the Tractor"), ("seeder", "the Seeder"), ("seeds", "Wheat Seeds"), ("cultivator", "the Cultivator"),
            ("sprayer", "the Pesticide Sprayer"), ("water", "the Water Tanker"),
        ];

        /// <summary>
        /// When nothing matches, Find returns a default pair whose Item is null, and the general
        /// wording is used.
        /// </summary>
        public string NextItem => Array.Find(NextItems, next => objectiveText.Mentions(next.Word)).Item ?? "the next required item";

        public bool AllowsVehicle(int id, string name, int price) => Allows(allowedVehicleIds, allowedVehicleKeywords, id, name, price);

        public bool AllowsProduct(int id, string name, int price) => Allows(allowedProductIds, allowedProductKeywords, id, name, price);

        /// <summary>
        /// The price limit binds listed ids as well: under "seeder", id 1 at 2500 fails against
        /// 2000, while an unlisted id 9 named "old tractor" passes at 800.
        /// </summary>
        private bool Allows(int[] ids, string[] keywords, int id, string name, int price) =>
            (ids.Contains(id) || keywords.Any(name.Mentions)) && price <= maxAllowedPrice;
    }
}
