namespace Quillamander.Game;

/// <summary>
/// An icon that flies across the interface to whatever receives it. Callers may tune it after <see cref="init"/>.
/// </summary>
public sealed class MovingObjectGUI : Component
{
    /// <summary>The most seconds that one frame can stand for.</summary>
    public const float LongestFrame = 1 / 3f;
    public const float ArrivalDistance = 0.1f;

    const float Side = 100;
    const float SpinDecay = 0.99f;
    const float DriftDecay = 0.98f;
    const float Growth = 1.15f;
    const float EffectScale = 10;

    public Node? targetRect;

    /// <summary>The picture, which also says what currency <see cref="amount"/> is in.</summary>
    public Sprite? sprite;
    public double amount;
    public Template? particleEffect;
    public ObjectPool? originPool;
    public bool destroy;

    /// <summary>Units in a sixtieth of a second, and what a second adds to them.</summary>
    public float speed, speedModifier;

    /// <summary>A drift that dies away.</summary>
    public Vector2 counterSpeed;

    /// <summary>The anchored position to fly to, in the target's parent.</summary>
    public Vector2 targetPos;
    public Vector2 targetScale;

    /// <summary>Degrees in a sixtieth of a second, dying away.</summary>
    public float rotation;

    /// <summary>It stops growing, and starts to shrink, at <see cref="startDistance"/> over this from its goal.</summary>
    public float scaleDistance;
    public float startDistance;
    public float endScale;
    public bool scaleUp;

    public string targetAnim = "";
    public string newText = "";
    public Rig? targetSkeletalGraphic;
    public ClipPlayer? targetAnimComponent;
    public LocalizationUIElement? targetTextComponent;

    public Image image => Node.Require<Image>();

    public RectFrame myRect => Node.Rect;

    float DistanceLeft => Vector2.Distance(myRect.AnchoredPosition, targetPos);

    /// <summary>Prepares a flight from a part of the interface, by default the overlay, to another.</summary>
    public void init(
        Node? startRect, Node targetRect, ObjectPool? originPool, Sprite? sprite, double amount, Template? particleEffect,
        bool destroy)
    {
        (this.targetRect, this.originPool, this.amount) = (targetRect, originPool, amount);
        (this.particleEffect, this.destroy) = (particleEffect, destroy);
        (targetSkeletalGraphic, targetAnimComponent, targetTextComponent) = (null, null, null);
        image.Sprite = this.sprite = sprite;

        startRect ??= GUIManager.instance.overlayCanvas;
        Node.SetParent(startRect);
        myRect.Set(targetRect.Rect.AnchorMin, targetRect.Rect.AnchorMax, new Vector2(0.5f), default, default);
        Node.SetParent(targetRect.Parent, keepWorld: true);
        myRect.Size = new Vector2(Side);
        Node.LocalScale = new Vector3(0.1f);

        targetPos = targetRect.Rect.AnchoredPosition;
        startDistance = Vector2.Distance(startRect.Rect.AnchoredPosition, targetPos);
        (targetScale, endScale, scaleUp, scaleDistance) = (new Vector2(1.5f), 0.3f, true, DistanceLeft / 2);
        (speed, speedModifier) = (Time.Delta * Time.StepsPerSecond, LongestFrame);
        rotation = Rng.Range(5f, 15f);
        counterSpeed = new Vector2(Rng.Range(-3f, 3f), Rng.Range(-3f, 3f));
    }

    public void setPosition(Vector2 newPos) => myRect.AnchoredPosition = newPos;

    /// <summary>Shows the icon in front of its siblings, which sets it flying.</summary>
    public void enableObject()
    {
        Node.Active = true;
        Node.MakeLastSibling();
    }

    /// <summary>Arrives where it is going at once, or before it has set off, and credits what it carries.</summary>
    public void Land()
    {
        CancelDelayed(enableObject);
        handleDestroy();
    }

    /// <summary>Plays a clip on arrival; the default one for the empty name.</summary>
    public void setOnDestroyAnim(string targetAnim, ClipPlayer player) =>
        (this.targetAnim, targetAnimComponent) = (targetAnim, player);

    public void setOnDestroyAnim(string targetAnim, Rig rig) => (this.targetAnim, targetSkeletalGraphic) = (targetAnim, rig);

    public void setNewTextOnDestroy(string newText, LocalizationUIElement text) =>
        (this.newText, targetTextComponent) = (newText, text);

    protected override void OnUpdate()
    {
        float frames = Time.Delta * Time.StepsPerSecond;
        Node.Rotate(Vector3.UnitZ, rotation * frames);
        rotation *= SpinDecay;

        var drifted = myRect.AnchoredPosition + counterSpeed;
        counterSpeed *= DriftDecay;
        setPosition(Maths.MoveTowards(drifted.WithZ(), targetPos.WithZ(), speed * frames).XY());
        speed += Time.Delta * speedModifier;

        Resize();
        if (DistanceLeft < ArrivalDistance) handleDestroy();
    }

    /// <summary>An icon can go down with a window it flew in, and whoever waits for the pool must not wait for it.</summary>
    protected override void OnDestroy()
    {
        originPool?.active.Remove(Node);
        originPool?.cache.Remove(Node);
    }

    void Resize()
    {
        if (scaleUp)
        {
            if (targetScale.X > Node.LocalScale.X) Node.LocalScale *= Growth;
            scaleUp = !(DistanceLeft < startDistance / scaleDistance);
        }
        else if (Node.LocalScale.X > endScale)
            Node.LocalScale = (targetScale * (DistanceLeft * scaleDistance / startDistance)).WithZ(1);
    }

    void handleDestroy()
    {
        if (particleEffect != null) PlayEffect(particleEffect);
        if (targetAnim != "") targetSkeletalGraphic.IfAlive()?.Play(targetAnim, loop: false);
        targetAnimComponent.IfAlive()?.Restart(targetAnim == "" ? null : targetAnim);
        if (newText != "") targetTextComponent.IfAlive()?.SetText(newText);

        speed = speedModifier = 0;
        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Coin_tap);
        if (originPool != null && !destroy) originPool.ReturnToPool(Node);
        else Node.Destroy();
        Credit();
    }

    void PlayEffect(Template template)
    {
        var effect = template.Create<ParticleEmitter>(Node.Parent);
        effect.Node.Position = Node.Position;
        effect.Node.LocalScale = new Vector3(EffectScale);
        effect.Play();
        effect.Node.Destroy(effect.Duration);
    }

    void Credit()
    {
        if (amount == 0) return;
        var config = ResLoad.instance.generalConfigsAsset;
        if (sprite == config.coinSprite) GUIManager.instance.UpdateCoins(amount);
        else if (sprite == config.diamondSprite) GUIManager.instance.UpdateDiamonds(amount);
        else GUIManager.instance.RefreshGUI();
        amount = 0;
    }
}
