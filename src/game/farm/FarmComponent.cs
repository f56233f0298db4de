namespace Furrowfield.Game.Farm;

using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>A component of the gameplay scene, with the HUD and the save record at hand.</summary>
public abstract class FarmComponent : Component
{
    protected static TVN_GameController GC => GameManager.Instance.GC;

    protected static SaveData Saved => SaveData.Instance;

    protected static bool IsDriving => GC.playerObj.Require<EnterExitPlayer>().inVehicle is not null;

    /// <summary>Casts a ray along an object's own downward direction, past this component's own colliders.</summary>
    protected bool CastDown(Node origin, float length, out RayHit hit) => Run.Physics.Raycast(origin.Position, -origin.Up, length, out hit, Node);
}
