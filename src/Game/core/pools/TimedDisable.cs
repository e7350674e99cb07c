namespace Quillamander.Game;

/// <summary>
/// Ends an object's life after a time, paying its coins if it carries any; such an object can be tapped to pay at once.
/// </summary>
public sealed class TimedDisable : Component
{
    const float DestroyDelay = 0.1f;

    public bool reward;
    public double rewardAmount;
    public float timer;
    public bool destroyObj;
    public ObjectPool? returnPool;

    /// <summary>Shows the object and starts the count anew. At the end it is destroyed, else pooled, else hidden.</summary>
    public void Init(float timer, bool reward, double rewardAmount, bool destroyObj, ObjectPool? returnPool)
    {
        Node.Active = true;
        (this.timer, this.reward, this.rewardAmount, this.destroyObj, this.returnPool) =
            (timer, reward, rewardAmount, destroyObj, returnPool);
    }

    public void SetTimerToZero() => timer = 0;

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        if (timer <= 0) End();
        else if (reward && Input.IsHeld && Node.HasRect && Node.Rect.Contains(Input.Pointer)) SetTimerToZero();
    }

    void End()
    {
        if (reward)
        {
            reward = false;
            PlayerController.instance.updateCoins(rewardAmount, true, true);
        }
        if (destroyObj) Node.Destroy(DestroyDelay);
        else if (returnPool.IsAlive()) returnPool.ReturnToPool(Node);
        else Node.Active = false;
    }
}
