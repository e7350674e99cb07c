namespace Quillamander.Game;

/// <summary>A row of three stars on a bar, which light up as a score passes their marks and then start again.</summary>
public class HealthBarStars : Component
{
    const int ThirdStar = 2;

    /// <summary>The score at which each star lights up.</summary>
    public int[] poses = new int[4];
    public int currentStar;

    /// <summary>The last score that lit a star; a new row begins from nothing.</summary>
    public int lastGained;
    public int lastFilled = -1;
    public bool noMoreStars;

    List<Image> barStars = [];

    protected override void OnFirstFrame()
    {
        barStars = Node.GetAllBelow<Image>();
        ClearStars();
    }

    public void ClearStars()
    {
        foreach (var star in barStars) star.Color = Color.White.WithAlpha(0.5f);
    }

    public void FillStar(int star)
    {
        lastFilled = star;
        barStars[star].Color = Color.White;
        if (star != ThirdStar) return;
        currentStar = Math.Min(currentStar + 2, ResLoad.instance.starTypesAsset.stars.Length - 3);
        if (!noMoreStars) ClearStars();
    }

    public void CheckStar(int score)
    {
        if (poses[lastFilled + 1] >= score) return;
        FillStar(lastFilled + 1);
        if (lastFilled == ThirdStar) lastFilled = -1;
    }

    public void ResetStars()
    {
        (currentStar, lastGained, lastFilled) = (0, 0, -1);
        ClearStars();
    }
}
