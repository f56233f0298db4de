namespace Furrowfield.Content.Setup;

using Furrowfield.Content.Ads;
using Furrowfield.Content.Scenes.Farm;

/// <summary>Puts the game into an empty run.</summary>
public static class GameContent
{
    /// <summary>Gives the run its services, resources and scenes. The caller then loads <see cref="GameOptions.FirstScene"/>.</summary>
    public static void Install(Run run, GameOptions options)
    {
        run.Services.Set(options);
        ShellContent.Install(run, options);
        AdsContent.Install(run, options);
        GamePlayScene.Install(run);
    }
}
