/*
 * Passes button clicks on to the game manager and the store. TaskComplete, GameLoose and
 * SwitchPlayer can reach the manager's GC, so they need a scene whose controller has been set; the
 * store may be absent, which only logs a warning.
 */
namespace Furrowfield.Game.Spare.Shell;

using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell.Store;

/// <summary>Ready-made actions for a scene's buttons, with which a level's flow can be tried out.</summary>
public sealed class TVN_Demo : Component
{
    public void TaskComplete() => GameManager.Instance.ObjectiveComplete();

    public void GameLoose(int index) => GameManager.Instance.GameLoose(index);

    public void PauseTimer() => GameManager.Instance.PauseTimer();

    public void ResumeTimer() => GameManager.Instance.ResumeTimer();

    public void SwitchPlayer(int index) => GameManager.Instance.SwitchPlayer(index, active: true);

    public void OpenStore()
    {
        if (TVN_StoreManager.Instance is { } store)
            store.OpenStore(StopTime: false);
        else
            Log.Warning("StoreManager Instace not found !");
    }
}
