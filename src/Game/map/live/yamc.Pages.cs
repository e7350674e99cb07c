namespace Quillamander.Game;

// Turning from one tour's page to the next.
#pragma warning disable CS8981 // The name is all lower case.
public sealed partial class yamc
{
    /// <summary>How far apart two pages are while they slide.</summary>
    public const float PageSpacing = 1600;

    const float SlideEnd = 1500;
    const float SlideSpeed = 1500;
    const float SlideAcceleration = 1.1f;

    /// <summary>The sideways movement within one drag event that turns the page.</summary>
    const float FlickDistance = 50;

    MapPage page = null!;

    public Node MapBackButton => page.back;
    public Node btnPrev => page.previous;
    public Node btnNext => page.next;

    bool HasPrevious => tour > 0;

    /// <summary>The player may look one tour further than they have come.</summary>
    bool HasNext => tour <= Player.highestTourIDReached && tour + 1 < Player.getTourCount();

    /// <summary>Shows the next tour's page, or without <paramref name="left"/> the one before.</summary>
    public void flip(bool left)
    {
        if (initReady && !dragBlocked && !IsLeaving && (left ? HasNext : HasPrevious)) Run(TurnPage(left ? 1 : -1));
    }

    public void Drag(PointerEvent pointer)
    {
        if (MathF.Abs(pointer.Delta.X) > FlickDistance) flip(left: pointer.Delta.X < 0);
    }

    void AddPage(int fallbackTour)
    {
        page = (MapTemplates.Page(tour) ?? MapTemplates.Page(fallbackTour)!).Create<MapPage>(content);
        page.background.Sprite = Gui.DONOTREMOVETHIS;
        page.tourNumber.Show(Loc.ID.ui_text_tour_number, tour + 1);
        MapBackButton.Active = !fromBoss;
        btnPrev.Active = HasPrevious;
        btnNext.Active = HasNext;
    }

    void InitButtons()
    {
        foreach (var button in LevelButtons)
        {
            button.tourID = tour;
            button.Init();
        }
        buttonsDone = true;
    }

    IEnumerator<Wait> TurnPage(int direction)
    {
        dragBlocked = true;
        CancelFriends();
        LevelButtons.Clear();
        playerPointer.Node.Active = false;
        tour += direction;

        var outgoing = page.Node;
        AddPage(fallbackTour: 1);
        page.EnablePaging(false);
        page.Node.LocalPosition = Vector3.UnitX * direction * PageSpacing;

        // A button on a sliding page would send the pointer to where it no longer is.
        var hits = content.Require<FadeGroup>();
        hits.BlocksPointer = false;
        yield return Wait.FixedStep;

        InitButtons();
        var exit = Vector3.UnitX * -direction * PageSpacing;
        for (float speed = SlideSpeed; MathF.Abs(outgoing.LocalPosition.X) < SlideEnd; speed *= SlideAcceleration)
        {
            outgoing.LocalPosition = Maths.MoveTowards(outgoing.LocalPosition, exit, speed * Time.Delta);
            page.Node.LocalPosition = Maths.MoveTowards(page.Node.LocalPosition, Vector3.Zero, speed * Time.Delta);
            yield return Wait.FixedStep;
        }
        outgoing.Destroy();
        page.Node.LocalPosition = Vector3.Zero;
        hits.BlocksPointer = true;
        BringPointerBack(cameBack: direction < 0);
        yield return Wait.FixedStep;

        StartFriendsPass();
        dragBlocked = false;
        page.EnablePaging(true);
    }

    /// <summary>The pointer shows only on the page of the tour that is being played.</summary>
    void BringPointerBack(bool cameBack)
    {
        if (tour != (Player.isShowOffOnGoing ? Player.highestTourIDReached : Player.currentTourID)) return;
        bool justFinishedTour = cameBack && fromBoss && Player.isShowOffReached
            && Player.currentStageID == StagesPerTour - 1 && tour == Player.highestTourIDReached;
        playerPointer.Node.Active = true;
        MoveToPoint(Player.isShowOffOnGoing || justFinishedTour ? LevelButton.ShowOffNumber : currentSID, showPanel: false);
    }
}
