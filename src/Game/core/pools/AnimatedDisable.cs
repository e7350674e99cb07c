namespace Quillamander.Game;

/// <summary>Flies an object to a screen point, where it adds its damage to a goal's bar and ends.</summary>
public sealed class AnimatedDisable : Component
{
    const float ArrivalDistance = 1;

    public bool reward;
    public bool destroyObj;
    public double amount;
    public Vector3 endPos;
    public MatchTarget? target;
    public ObjectPool? returnPool;

    /// <summary>The larger it is, the more slowly the flight gathers speed.</summary>
    public float animLength = 20;

    float time;

    public void Init(Vector3 endPos, bool reward, double amount, bool destroyObj, MatchTarget? target, ObjectPool? returnPool)
    {
        this.endPos = GridCamera.instance.ToBoard(endPos.XY());
        (this.reward, this.amount, this.destroyObj, this.target, this.returnPool, time) =
            (reward, amount, destroyObj, target, returnPool, 0);
    }

    protected override void OnUpdate()
    {
        if (Vector3.Distance(Node.Position, endPos) > ArrivalDistance)
        {
            time += Time.Delta / animLength;
            Node.Position = Maths.Lerp(Node.Position, endPos, time);
            return;
        }
        if (target.IsAlive() && amount >= 1) target.UpdateFillBar(amount, true);
        if (returnPool.IsAlive()) returnPool.ReturnToPool(Node);
        else Node.Active = false;
    }
}
