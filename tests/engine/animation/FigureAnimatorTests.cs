/*
 * Steps a player figure through frames and measures where its feet, hand and head end up. The
 * constructor builds it on a node turned by 70 degrees, so the tests measure along the node's own
 * Forward and not along a world axis.
 */
namespace Furrowfield.Tests.Engine.Animation;

using Furrowfield.Content.Models.People;
using Furrowfield.Tests.Support;

public sealed class FigureAnimatorTests : IDisposable
{
    private readonly TestRun test = new();
    private readonly FigureAnimator figure;

    public FigureAnimatorTests() => figure = Characters.Players[0].Build(new Node("Person") { Angles = new(0, 70, 0) });

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(FigurePose.Standing, 3, true)]
    [InlineData(FigurePose.Carrying, 3, true)]
    [InlineData(FigurePose.Standing, 0, false)]
    [InlineData(FigurePose.Seated, 3, false)]
    public void It_strides_only_while_it_moves_on_its_feet(FigurePose pose, float speed, bool strides)
    {
        figure.Pose = pose;
        var widest = 0f;
        for (var frame = 0; frame < 100; frame++)
        {
            figure.Node.Position += figure.Node.Forward * speed * TestRun.FrameSeconds;
            test.Step();
            // Signed, so only the left foot ahead of the right one counts.
            widest = Math.Max(widest, Vector3.Dot(figure.LeftLeg.End.Position - figure.RightLeg.End.Position, figure.Node.Forward));
        }

        Assert.InRange(widest, strides ? 0.5f : 0, strides ? 1.5f : 0.01f);
    }

    [Fact]
    public void Goals_set_in_the_pass_place_the_hand_and_turn_the_head_until_their_weight_is_taken_away()
    {
        var (hold, sight, weight) = (figure.Node.ToWorld(new(0.1f, 1.2f, -0.4f)), figure.Node.ToWorld(new(-30, 1.3f, -30)), 1f);
        // The lambda captures the variables themselves, so later changes to the goal and weight
        // take effect at the next step.
        figure.IkPass += () =>
            (figure.RightHand.Position, figure.RightHand.Weight, figure.LookAt.Position, figure.LookAt.Weight) = (hold, weight, sight, weight);
        test.Step(2);
        Assert.InRange(Vector3.Distance(figure.RightArm.End.Position, hold), 0, 0.001f);
        // The sight goal lies 30 m to the left and 30 m ahead, which is 45 degrees on top of the
        // node's 70, so 115.
        Assert.InRange(figure.Head.Angles.Y, 114, 116);

        // Five metres further is out of the arm's reach, so the upper arm can only point towards
        // the goal.
        hold += figure.Node.Forward * 5;
        test.Step();
        Assert.InRange(Vector3.Dot(-figure.RightArm.Upper.Up, figure.Node.Forward), 0.99f, 1.01f);

        weight = 0;
        test.Step();
        Assert.InRange(figure.RightArm.End.Position.Y, 0.6f, 0.9f);
    }
}
