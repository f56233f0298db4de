namespace Furrowfield.Game.Farm.Player;

/// <summary>Keeps the hands of the figure on its object on two other objects, and its eyes on a third.</summary>
public sealed class IKControl : Component
{
    public bool ikActive;
    public Node? rightHandObj;
    public Node? lefHandObj;
    public Node? lookObj;

    private FigureAnimator? animator;

    protected override void OnEnabled()
    {
        animator = Node.Get<FigureAnimator>();
        animator?.IkPass += SetGoals;
    }

    protected override void OnDisabled() => animator?.IkPass -= SetGoals;

    private void SetGoals()
    {
        Aim(animator!.LookAt, lookObj);
        Aim(animator.RightHand, rightHandObj);
        Aim(animator.LeftHand, lefHandObj);
    }

    private void Aim(IkGoal goal, Node? target)
    {
        if (ikActive && target.Exists())
            (goal.Position, goal.Rotation, goal.Weight) = (target.Position, target.Rotation, 1);
        else
            goal.Weight = 0;
    }
}
