namespace Furrowfield.Content;

/// <summary>A person, about 1.8 m tall, who can be stood in a scene.</summary>
public sealed class Character
{
    private readonly Lazy<BodyParts> parts;

    internal Character(Outfit outfit) => parts = new(() => new BodyParts(outfit));

    /// <summary>Builds the jointed figure on a new child of the object.</summary>
    public FigureAnimator Build(Node parent)
    {
        var body = parts.Value;
        var figure = parent.AddChild("Figure");
        var hips = figure.AddChild("Hips", BodyParts.Hips);
        var chest = Joint(hips, "Chest", default, body.Chest);

        Limb Arm(int side)
        {
            var upper = Joint(chest, "Shoulder", BodyParts.Shoulder * new Vector3(side, 1, 1), body.UpperArm);
            var lower = Joint(upper, "Elbow", BodyParts.Elbow, body.Forearm);
            return new Limb(upper, lower, Joint(lower, "Hand", BodyParts.Wrist, body.Hand));
        }

        Limb Leg(int side)
        {
            var upper = Joint(hips, "Thigh", BodyParts.LegRoot * side, body.Thigh);
            var lower = Joint(upper, "Knee", BodyParts.Knee, body.Shin);
            return new Limb(upper, lower, lower.AddChild("Sole", BodyParts.Sole));
        }

        return figure.Add(new FigureAnimator
        {
            Hips = hips,
            Chest = chest,
            Head = Joint(chest, "Head", BodyParts.Neck, body.Head),
            LeftArm = Arm(-1),
            RightArm = Arm(1),
            LeftLeg = Leg(-1),
            RightLeg = Leg(1),
        });
    }

    private static Node Joint(Node parent, string name, Vector3 position, Model model) =>
        parent.AddChild(name, position).Add(new ModelView(model)).Node;
}
