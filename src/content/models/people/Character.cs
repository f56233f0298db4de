/*
 * Strings a person's parts into a tree of nodes and hands the joints to an animator. The parts are
 * made on the first Build and shared by later figures of the same character, while each Build adds
 * nodes of its own.
 */
namespace Furrowfield.Content.Models.People;

using Furrowfield.Content.Common;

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
        var chest = hips.AddModel("Chest", default, body.Chest);

        Limb Arm(int side)
        {
            var upper = chest.AddModel("Shoulder", BodyParts.Shoulder * new Vector3(side, 1, 1), body.UpperArm);
            var lower = upper.AddModel("Elbow", BodyParts.Elbow, body.Forearm);
            return new Limb(upper, lower, lower.AddModel("Hand", BodyParts.Wrist, body.Hand));
        }

        Limb Leg(int side)
        {
            // Scaling the whole vector mirrors it only because LegRoot has no y or z. The shoulder
            // has a height as well, so Arm must flip x alone: side -1 gives (-0.26, 0.44, 0).
            var upper = hips.AddModel("Thigh", BodyParts.LegRoot * side, body.Thigh);
            var lower = upper.AddModel("Knee", BodyParts.Knee, body.Shin);
            return new Limb(upper, lower, lower.AddChild("Sole", BodyParts.Sole));
        }

        return figure.Add(new FigureAnimator
        {
            Hips = hips,
            Chest = chest,
            Head = chest.AddModel("Head", BodyParts.Neck, body.Head),
            LeftArm = Arm(-1),
            RightArm = Arm(1),
            LeftLeg = Leg(-1),
            RightLeg = Leg(1),
        });
    }
}
