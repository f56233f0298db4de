namespace Furrowfield.Content.Templates;

using Furrowfield.Content.Hud;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm;

/// <summary>Builds the player on foot, around the driver component that it is given, with both cameras and both sets of controls.</summary>
public sealed class PlayerRig
{
    /// <summary>The markers keep this far, in canvas units, from the top and the bottom, and dodge whatever else the HUD has.</summary>
    private const float TopBand = 100, BottomBand = 4;

    private const float BodyRadius = 0.38f, BodyHeight = 1.8f;

    public PlayerRig(Spot start, Driver driver)
    {
        Node = new Node("Player") { Tag = Tags.Player, Position = start.Position, Rotation = start.Rotation };
        var middle = new Vector3(0, BodyHeight / 2, 0);

        // Light enough that leaning on a parked trailer does not move it.
        var body = Node.Add(new Body { Mass = 40, CentreOfMass = middle, StaysUpright = true });
        Node.Add(new Collider(ColliderShape.Capsule(BodyRadius, BodyHeight, middle)));
        Node.Add(driver);

        (FootCamera, OnFootListener) = AddCamera("Foot Camera", new OrbitCamera { Target = body }, shown: true);
        (VehicleCamera, DrivingListener) = AddCamera("Vehicle Camera", new ChaseCamera { Tuning = CameraTuning.Chase }, shown: false);
        new Node("Boarding").Add(new Boarding { FootCamera = FootCamera, VehicleCamera = VehicleCamera });

        (OnFootControls, var joystick) = OnScreenControls.ForWalking(FootCamera);
        DrivingControls = OnScreenControls.ForDriving(VehicleCamera);
        Node.Add(new Walker { Joystick = joystick, Camera = FootCamera });
        Widgets.NewCanvas("Navigation Markers", CanvasOrder.Markers).AddArea("Markers", Place.Fill(10, TopBand, 10, BottomBand)).Add<MarkerLayer>();
    }

    /// <summary>The walker's object, tagged "Player". It has no figure of its own.</summary>
    public Node Node { get; }

    public OrbitCamera FootCamera { get; }
    public ChaseCamera VehicleCamera { get; }
    public SoundListener OnFootListener { get; }
    public SoundListener DrivingListener { get; }
    public UiGroup OnFootControls { get; }

    /// <summary>Hidden at first. The game swaps the two sets when the player gets in or out.</summary>
    public UiGroup DrivingControls { get; }

    private static (T, SoundListener) AddCamera<T>(string name, T follower, bool shown) where T : FollowCamera
    {
        var node = new Node(name);
        node.Add(new Camera { Enabled = shown });
        return (node.Add(follower), node.Add(new SoundListener { Enabled = shown }));
    }
}
