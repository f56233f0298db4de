/*
 * Hands each request to Fields with the field's name as a string, so renaming a field on the
 * controller or its interface breaks the lookup without a compile error.
 */
namespace Furrowfield.Game.Farm.Tutorial;

using Furrowfield.Engine.Objects;
using Furrowfield.Game.Shell.Gameplay;
using VeyraInteractive.Tavrin.Controllers;

/// <summary>The gameplay controller's tutorial fields, reached by name. Each reader answers false when its field is missing.</summary>
internal static class TutorialFields
{
    private const string Step = "tutorialInt";

    public static bool TryGetStepObjects(TVN_GameController gc, out List<Node>? steps) => Fields.TryGet(gc, "tutorialObjs", out steps);

    public static bool TryGetHelp(TVN_GameController gc, out List<string>? help) => Fields.TryGet(gc, "tutorialHelp", out help);

    public static bool TryGetStep(TVN_GameController gc, out int step) => Fields.TryGet(gc, Step, out step);

    public static bool TrySetStep(TVN_GameController gc, int step) => Fields.TrySet(gc, Step, step);

    public static bool TryGetObjectiveLabel(TVN_GameController gc, out Label? label)
    {
        // The label is two lookups away, the controller's Interface and then that object's
        // ObjectiveText. It needs a value first, because the chain can end before the second
        // lookup assigns one.
        label = null;
        return Fields.TryGet(gc, "Interface", out GamePlayUI? screens) && screens is not null && Fields.TryGet(screens, "ObjectiveText", out label);
    }
}
