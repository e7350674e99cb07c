namespace Quillamander.Game;

// The three hedgehogs that roll in from beside the board.
public partial class AI
{
    const float HelperScale = 0.2f;
    const float HelperSpeed = 15;
    const float HelperArrived = 0.1f;
    const float ParkingDistance = 2.45f;
    const int LongestWalkFrames = 1000;

    static readonly Vector3 helperOffset = new(0.4f, 0, 0);

    MatchHelper[] matchHelpers = [];
    Rig hitEffect = null!;
    int prevHelperID;

    /// <summary>Creates the hedgehogs when first called, and parks them out of sight.</summary>
    public void EnableHelpers()
    {
        SetColors();
        if (matchHelpers.Length == 0)
        {
            var config = ResLoad.instance.generalConfigsAsset;
            hitEffect = CreateOnBoard(config.hedgehogHitEffect);
            matchHelpers = [.. config.hedgehogHelpers.Select(template => new MatchHelper(CreateOnBoard(template)))];
        }
        DisableHelpers();
    }

    public void DisableHelpers()
    {
        foreach (var helper in matchHelpers)
        {
            helper.obj.Active = false;
            helper.obj.Position = GetRandomPosition(helper);
        }
        hitEffect?.Node.Active = false;
    }

    /// <summary>A parking place on either side of the board, if possible two rows from those of all the hedgehogs.</summary>
    public Vector3 GetRandomPosition(MatchHelper helper)
    {
        var rows = Enumerable.Range(0, Board.maxRows).ToList();
        var roomy = rows.FindAll(row => matchHelpers.All(each => Math.Abs(each.row - row) > 1));
        helper.row = Rng.Pick(roomy.Count > 0 ? roomy : rows);

        bool right = Rng.Value >= 0.5f;
        var edge = SquareAt(helper.row, right ? Board.maxCols - 1 : 0);
        return edge.IsAlive() ? edge.Node.Position + Vector3.UnitX * (right ? ParkingDistance : -ParkingDistance) : Vector3.Zero;
    }

    static Rig CreateOnBoard(Template template) =>
        template.Create(Board.GameField, node => node.LocalScale = new Vector3(HelperScale)).Require<Rig>();

    /// <summary>Any hedgehog but the one that played last.</summary>
    MatchHelper NextHelper()
    {
        prevHelperID = (prevHelperID + Rng.Range(1, matchHelpers.Length)) % matchHelpers.Length;
        return matchHelpers[prevHelperID];
    }

    void Strike(MatchHelper helper)
    {
        helper.anim.Play("hit", loop: true);
        if (!itemToMatch.IsAlive()) return;
        hitEffect.Node.Active = true;
        hitEffect.Node.Position = itemToMatch.Node.Position;
        hitEffect.Play("hedgehog_hit_fx", loop: false);
    }

    /// <summary>
    /// Rolls a hedgehog to a point, with the player's drags blocked. The walk is cut short when its move is over.
    /// </summary>
    IEnumerable<Wait> MoveHelper(MatchHelper helper, Vector3 targetPos)
    {
        var body = helper.obj;
        helper.anim.Play("roll", loop: true);
        Board.DragBlocked = true;
        yield return Pause;

        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Automatcher_move, false);
        for (int frame = 0; frame < LongestWalkFrames && (frame == 0 || autoMatching); frame++)
        {
            if (!body.Active || Vector3.Distance(body.Position, targetPos) <= HelperArrived) break;
            body.Position = Maths.MoveTowards(body.Position, targetPos, HelperSpeed * Time.Delta * (Stage.FrenzyMode ? 2 : 1));
            yield return Wait.Frame;
        }
        Board.DragBlocked = false;
    }

    /// <summary>One hedgehog, and the row beside which it last parked.</summary>
    public sealed class MatchHelper(Rig anim)
    {
        public readonly Rig anim = anim;
        public int row;

        public Node obj => anim.Node;
    }
}
