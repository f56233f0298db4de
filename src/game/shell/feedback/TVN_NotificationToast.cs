namespace Furrowfield.Game.Shell.Feedback;

/// <summary>A coloured bar with a message, which hides itself after a while. A new message replaces the one that shows.</summary>
public sealed class TVN_NotificationToast : SingletonPersistent<TVN_NotificationToast>
{
    private Image notificationPanel = null!;
    private Label notificationText = null!;
    private UiRect rectTransform = null!;
    private Reveal animator = null!;

    /// <summary>In canvas units.</summary>
    public float topMargin { get; init; } = 150;

    public float bottomMargin { get; init; } = 100;

    /// <summary>In real seconds.</summary>
    public float displayTime { get; init; } = 2;

    public Rgba infoColor { get; init; }
    public Rgba warningColor { get; init; }
    public Rgba errorColor { get; init; }

    /// <summary>Finds the bar, which is the descendant with a <see cref="Reveal"/>, and its parts.</summary>
    public void Init()
    {
        animator = Node.GetAllInChildren<Reveal>().Single();
        notificationPanel = animator.Node.Require<Image>();
        rectTransform = animator.Node.Require<UiRect>();
        notificationText = animator.Node.GetAllInChildren<Label>().First();
    }

    public void ShowToast(string message, NotificationType type, NotificationPosition position)
    {
        StopRoutines();
        notificationPanel.Color = type switch { NotificationType.Error => errorColor, NotificationType.Warning => warningColor, _ => infoColor };
        var (anchor, y) = position == NotificationPosition.Bottom ? (Anchor.Bottom, -bottomMargin) : (Anchor.Top, topMargin);
        rectTransform.Place = Place.At(anchor, 0, y, rectTransform.Place.Size.X, rectTransform.Place.Size.Y);
        (notificationText.Text, notificationText.Color) = (message, Theme.TextOn(notificationPanel.Color));
        Node.Active = true;
        animator.Show();
        StartRoutine(HideToast());
    }

    private IEnumerable<Wait> HideToast()
    {
        yield return Wait.RealSeconds(displayTime);
        animator.Hide();
    }
}
