/*
 * Runs the main world on a small disk, fills the disk and checks that the failed saves bring up
 * one warning while play goes on. Once space is freed, a later flush must carry the pending
 * setting into the store. The host sits in an inner block, so it is disposed of before the closing
 * reads.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Tests;

namespace Islands.Game.Tests.Saves;

public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void AFullDiskDuringPlayWarnsOnceKeepsPlayingAndSavesWhenThereIsRoomAgain()
    {
        using var disk = new SmallDisk(8192);
        using var saved = new SavedGameStore(disk.Path);
        using (var host = GameTestHost.Create(saved.Store, frameStep: 0.1))
        {
            GameContent.Register();
            host.LoadScene(BuildList.MainWorld);
            host.AdvanceSeconds(12);
            disk.Fill();
            GameMemory.Set("", SaveKeys.AimSensitivity, 0.77f);

            Assert.True(host.RunUntil(() => GameObject.FindWithTag("StatusWarning") != null, 1_000), "no warning on screen");
            var banner = GameObject.FindWithTag("StatusWarning")!;
            Assert.Contains(SaveWarning.DiskFull, banner.GetComponentInChildren<UIText>()!.Text);
            // The wait above saw the first failed save; 130 s more covers two further flushes at
            // 60 s apart, which makes the three errors expected.
            host.AdvanceSeconds(130);
            Assert.True(saved.Logged(LogLevel.Error, "Saving the game failed").Count >= 3);
            Assert.Single(saved.Logged(LogLevel.Warning, SaveWarning.DiskFull));
            Assert.Equal(BuildList.MainWorld, SceneManager.GetActiveScene().Name);

            disk.Free();
            host.AdvanceSeconds(61);
        }
        Assert.Equal(0.77f, saved.Store.Get(SaveKeys.AimSensitivity));
        Assert.Equal(saved.GameId, saved.Store.Get(SaveSlots.GameIdKey(0)));
    }
}
