/*
 * Runs one tween on its node, looping or single, from each enabling until disabling. OnCreated
 * records the resting position, scale and rotation, so it has to run before ResetTransform can
 * restore them. On enabling, that pose is put back first, then PlayAnimation gets from Change a
 * function of the tween's progress and hands it to a new Tween.
 */
namespace Furrowfield.Game.Farm.Hud;

/// <summary>Keeps a UI object turning, pulsing, sliding or fading while it is shown.</summary>
public sealed class AlwaysAnimateImage : Component
{
    public AnimationType animationType = AnimationType.RotateAndScale;

    /// <summary>In game seconds.</summary>
    public float duration = 2;
    public bool loop = true;
    public Repetition loopType = Repetition.Restart;
    public Ease easeType = Ease.Linear;
    /// <summary>
    /// With Repetition.Restart a whole turn ends facing as it began, so the loop shows no jump; 90
    /// would snap back each time.
    /// </summary>
    public Vector3 rotationAmount = new(0, 0, 360);
    public Vector3 scaleFrom = new(0.8f, 0.8f, 1);
    public Vector3 scaleTo = new(1.2f, 1.2f, 1);
    /// <summary>
    /// Added to the recorded position: a node resting at x = 50 heads for x = 150.
    /// </summary>
    public Vector3 moveOffset = new(100, 0, 0);
    public float fadeFrom;
    public float fadeTo = 1;

    private UiRect? rectTransform;
    private Image? image;
    private Tween? currentTween;
    private Vector3 originalPosition, originalScale;
    private Quaternion originalRotation;

    public enum AnimationType { Rotate, Scale, Move, Fade, RotateAndScale, ScaleAndFade, All }

    public void ResetAndPlayAnimation()
    {
        ResetTransform();
        PlayAnimation();
    }

    public void KillCurrentTween() => currentTween?.Kill();

    public void ResetTransform()
    {
        (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (originalPosition, originalScale, originalRotation);
        // Full opacity, whatever alpha the image had when it was created.
        SetAlpha(1);
    }

    public void PlayAnimation()
    {
        // An older tween left running would go on writing to the same node.
        KillCurrentTween();
        if (rectTransform is null)
            return;
        if (Change() is { } change)
        {
            // Applies the starting values at once, so that a fade from 0 does not begin with the
            // alpha of 1 that the reset left.
            change(0);
            currentTween = new Tween(Node, duration, change) { Ease = easeType, Loop = loop ? loopType : null };
        }

        Log.Info("Animation started on " + Node.Name);
    }

    protected override void OnCreated()
    {
        (rectTransform, image) = (Node.Get<UiRect>(), Node.Get<Image>());
        (originalPosition, originalScale, originalRotation) = (Node.LocalPosition, Node.LocalScale, Node.LocalRotation);
    }

    protected override void OnEnabled() => ResetAndPlayAnimation();

    protected override void OnDisabled() => KillCurrentTween();

    /// <summary>Nothing for a type that fades, on an object without an image.</summary>
    private Action<float>? Change()
    {
        var rotate = Tweens.LocalAngles(Node, rotationAmount);
        var scale = Tweens.Value(scaleFrom, scaleTo, value => Node.LocalScale = value);
        var fade = Tweens.Value(fadeFrom, fadeTo, SetAlpha);
        // Without an image the switch below gives null for these two types and no tween runs, yet
        // the node still takes scaleFrom.
        if (image is null && animationType is AnimationType.ScaleAndFade or AnimationType.All)
            scale(0);
        return animationType switch
        {
            AnimationType.Rotate => rotate,
            AnimationType.Scale => scale,
            AnimationType.Move => Tweens.LocalPosition(Node, originalPosition + moveOffset),
            AnimationType.RotateAndScale => rotate + scale,
            _ when image is null => null,
            AnimationType.Fade => fade,
            AnimationType.ScaleAndFade => scale + fade,
            _ => rotate + scale + fade,
        };
    }

    private void SetAlpha(float alpha) => image?.Color = image.Color with { A = alpha };
}
