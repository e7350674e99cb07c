using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class Square
{
    /// <summary>What a spawner shoots, where to and how often, and how far it has counted.</summary>
    [Serializable]
    public sealed class ObstacleSpawner
    {
        /// <summary>The layer that a shot adds; with <c>NONE</c> or <c>EMPTY</c> a shot changes the piece instead.</summary>
        public SquareType squareType;
        public GLOBALTYPE color;
        public GLOBALTYPE itemType;
        public int durability;

        /// <summary>Cells along a line, the radius of a surrounding square, or the number of placements.</summary>
        public int amount;

        /// <summary>Objects hidden after each volley of sand or hay.</summary>
        public int flowerAmount;

        public bool random, horizontal, vertical, around, selected;
        public List<SquarePosition> selectedSquares = [];

        public bool spawnAutomatically, hitConnected, clearConnected;
        public int baseCooldown, delay, cooldown;

        [NonSerialized] public bool active;
        [NonSerialized] public bool activated;
        [NonSerialized] public WorldLabel? timerText;
        [NonSerialized] public ClipPlayer? textAnim;

        /// <summary>A volley is waiting for the board or under way.</summary>
        public bool Activated { get => activated; set => activated = value; }

        public int GetCooldown() => cooldown;

        public void SetCooldown() => cooldown = baseCooldown;

        public void AddCooldown(int amount) => cooldown += amount;

        public void ReduceCooldown()
        {
            if (activated || cooldown < 1) return;
            cooldown--;
            TimerTextAnim();
        }

        public void TimerTextAnim()
        {
            if (!timerText.IsAlive() || !textAnim.IsAlive()) return;
            timerText.Text = cooldown.ToString();
            if (cooldown > 0) textAnim.Node.Active = true;
            textAnim.Restart(cooldown > 0 ? LayerClips.CounterBounce : LayerClips.CounterDisappear);
        }
    }
}
