/*
 * Queues a whole flick before the first step and checks that it is spread over three: press and
 * release each get their own, while the moves to 50 and 90 merge.
 */
namespace Quillamander.Engine.Tests;

public sealed class InputTests : DiaryTest
{
    [Fact]
    public void AFlickWithinOneFrameIsSeenAsPressDragAndRelease()
    {
        host.World.InputRead += () =>
            diary.Add($"{(Input.WasPressed ? "press" : Input.WasReleased ? "release" : "hold")}@{Input.Pointer.X}");
        Input.QueueMove(new(10, 0));
        Input.QueuePress();
        Input.QueueMove(new(50, 0));
        Input.QueueMove(new(90, 0));
        Input.QueueRelease();

        host.Step(3);

        Expect("press@10 hold@90 release@90");
    }
}
