using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

public class ChecklistTests : GameFixture
{
    [Theory]
    [InlineData(true, false, true)]     // a retractable gear: the checklist waits for it
    [InlineData(false, false, false)]   // a fixed gear: done after the radio
    [InlineData(true, true, false)]     // a seaplane: done after the radio
    public void TheFiveChecksPassInOrderByPressingTheTools(bool retractable, bool seaplane, bool gearStep)
    {
        var rig = CourseRig.Build(Host, Vector3.Zero, Config.MissionTypeEnum.ChecklistStar, a =>
        {
            a.hasAnimGear = retractable;
            a.hasWaterLanding = seaplane;
        });
        var checklist = new GameObject("Checklist").AddComponent<ChecklistInstruction>();
        checklist.StartChecklist();
        Host.Run(1);
        Assert.Equal(Config.AllChecklist[0], rig.Gui.checkListTexte!.Content);

        // Out of order: the seatbelt and the radio do not pass the door's step.
        rig.Press(Key.U);
        rig.Press(Key.T);
        Host.Run(150);
        Assert.Equal(0, checklist.CurrentCheck);
        Assert.True(rig.Control.myRadio!.isAskedTakeOff);

        rig.Press(Key.O);
        Assert.True(rig.Control.myDoor!.onOff);
        // The door passes at the next test (every 0.5 s), then the tick stays 1.5 s.
        Assert.True(Host.RunUntil(() => checklist.CurrentCheck == 1, 101));
        Assert.Equal(Config.AllChecklist[1], rig.Gui.checkListTexte.Content);
        // Seatbelt and radio were set early: their steps pass as soon as they show, 1.5 s apart.
        float shown = Runtime.Clock.GameTime;
        Assert.True(Host.RunUntil(() => checklist.CurrentCheck == 2, 100));
        Assert.Equal(1.5f, Runtime.Clock.GameTime - shown, 1);
        Host.Run(150);
        Assert.Equal(2, checklist.CurrentCheck);
        rig.Press(Key.L);
        Host.Run(100);
        Assert.Equal(2, checklist.CurrentCheck);
        rig.Press(Key.J);
        Assert.True(Host.RunUntil(() => checklist.CurrentCheck == 3, 101));
        Host.Run(80);

        if (gearStep)
        {
            Assert.Equal(4, checklist.CurrentCheck);
            Assert.False(checklist.ChecklistOK);
            Assert.Equal(Config.AllChecklist[4], rig.Gui.checkListTexte.Content);
            // In the air: the gear goes up without breaking the airplane on the ground.
            rig.Plane.Aircraft.Status = AircraftPhysics.StatusEnum.Fly;
            rig.Plane.Aircraft.GearON = false;
            Host.Run(110);
        }
        Assert.True(checklist.ChecklistOK);
        Assert.Equal(MissionGui.ChecklistDoneText, rig.Gui.checkListTexte.Content);
    }

    [Fact]
    public void AnInstructionTypesOneLetterEveryFortyMillisecondsAfterItsDelayAndClosesOnTime()
    {
        var rig = CourseRig.Build(Host, Vector3.Zero, Config.MissionTypeEnum.ChecklistStar);
        var text = rig.Gui.InstructionText!;
        rig.Gui.SetInstruction("通过<color=orange>检查点</color>", 12f, 0.3f);
        Assert.True(rig.Gui.CanvasInstruction!.ActiveSelf);
        Host.Run(14);                       // 0.28 s: still waiting
        Assert.Equal("", text.Content);
        Host.Run(6);                        // 0.4 s: typing has begun
        Assert.InRange(text.Content.Length, 1, 3);
        Host.Run(30);                       // 1 s: all five letters, then the coloured text
        Assert.Equal("通过<color=orange>检查点</color>", text.Content);
        Host.Run(540);                      // 11.8 s
        Assert.True(rig.Gui.CanvasInstruction.ActiveSelf);
        Host.Run(15);                       // 12.1 s
        Assert.False(rig.Gui.CanvasInstruction.ActiveSelf);
    }
}
