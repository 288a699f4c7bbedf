/*
 * Checks how save proxies write their records as enciphered JSON, read them back and cope with
 * failed writes and unusable files. Read takes a proxy through its whole loading sequence, whether
 * or not a file exists. StartSaver also sets up the periodic save check over OneProxyManager, for
 * tests in which a changed record or a failed write has to reach the disk by itself; the others
 * call WriteToFile or SaveDataSmart. Host and data folder belong to the test instance, and tests
 * that need a second start open a new host on the same folder.
 */
using System.Text;
using Quillary.Framework.Saving.Samples;

namespace Quillary.Tests.Saving;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Must equal the key that the proxies use, since the tests decipher their files and plant
    /// files for them to read.
    /// </summary>
    const string Key = "pinebark_wovelm_q";

    readonly HeadlessHost host = new();

    /// <summary>
    /// The file of SampleSaveProxy_Base alone, named by the hash of its logical path; other proxies
    /// are asked through GetFileSavePath.
    /// </summary>
    string FilePath => Path.Combine(App.DataFolder, MD5Helper.ComputeMD5("/PlayerSave/SampleSaveProxy_Base.dat")!);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dirty_record_is_written_on_the_save_check_as_enciphered_json()
    {
        var proxy = StartSaver();
        // A record that was not changed is not written, even though a save check falls into this
        // time.
        host.Wait(3.1);
        Assert.False(File.Exists(FilePath));

        proxy.ChangeTelNumber(907);
        host.Wait(3.1);
        Assert.False(proxy.IsDirty);
        // The number is stored digit by digit: 907 becomes [9,0,7].
        Assert.Contains("\"tel\":[9,0,7]", Encoding.UTF8.GetString(XXTEA.Decrypt(File.ReadAllBytes(FilePath), Key)!));
    }

    [Theory]
    [InlineData(true, false, "[5,5]")]
    [InlineData(false, false, "[1,2,3,4]")]
    [InlineData(false, true, "[5,5]")]
    public void Quitting_saves_loaded_data_and_delayed_writes_for_the_next_start(bool loadFinished, bool delayedWrite, string expected)
    {
        var proxy = StartSaver();
        // Quitting saves a changed record if loading had finished. Otherwise it is left unsaved,
        // and the next start shows the default [1,2,3,4], unless a delayed write is pending, which
        // is carried out in either case.
        CAppStateCtrl.Instance.LoadDataFinished = loadFinished;
        proxy.ChangeTelNumber(55);
        if (delayedWrite) proxy.SaveDataSmart();
        EngineLoop.Shutdown();

        Assert.Equal($"sampleBase's son {expected}", FreshContext.Run(NameAtNextStart, App.DataFolder));
    }

    [Fact]
    public void Failed_write_of_a_proxy_that_the_data_manager_does_not_hold_is_retried()
    {
        // Needed for the save check that retries the write. The loner is not the proxy that
        // OneProxyManager holds, so SaveData never reaches it.
        StartSaver();
        var loner = Read(new SampleSaveProxy_Pro());
        // A folder under the name of the temporary file makes the write fail; deleting it clears
        // the way.
        var obstacle = Directory.CreateDirectory(loner.GetFileSavePath() + ".tmp");
        loner.WriteToFile();
        host.Wait(3.1);
        // One error from the direct write and one from the retry during the wait.
        Assert.Equal(2, host.Errors.Count);

        obstacle.Delete();
        host.Wait(3.1);
        Assert.True(File.Exists(loner.GetFileSavePath()));
    }

    [Fact]
    public void File_whose_parser_throws_half_way_is_kept_aside()
    {
        var proxy = new ChokingProxy();
        // The file deciphers and holds valid JSON, so the failure comes from the parser alone.
        File.WriteAllBytes(proxy.GetFileSavePath(), XXTEA.Encrypt("{}"u8.ToArray(), Key));
        Read(proxy).WriteToFile();
        Assert.True(File.Exists(proxy.GetFileSavePath() + ".damaged"));
    }

    [Fact]
    public void Failed_write_leaves_the_old_file_whole_and_is_retried()
    {
        var proxy = StartSaver();
        proxy.WriteToFile();
        var before = File.ReadAllBytes(FilePath);

        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        proxy.ChangeTelNumber(8);
        host.Wait(3.1);
        // The record stays dirty after the failed write, so the next save check tries again.
        Assert.True(proxy.IsDirty);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Single(host.Errors);

        obstacle.Delete();
        host.Wait(3.1);
        // A new proxy reads the value, which shows that it came from the file and not from memory.
        Assert.Equal([8], Read(new SampleSaveProxy_Base()).GetSaveData()!.tel);
    }

    [Fact]
    public void A_write_is_told_as_it_begins_and_as_written_only_once_its_file_is_on_the_disk()
    {
        var proxy = StartSaver();
        List<string> told = [];
        void OnWriting(BaseDataProxy writing)
        {
            // The events are raised for other proxies too, so those are filtered out.
            if (writing == proxy) told.Add("writing");
        }

        void OnWritten(BaseDataProxy written)
        {
            // Reads the file inside the handler, so "written 8" proves that the new content was
            // already on the disk when the event came.
            if (written == proxy) told.Add(Encoding.UTF8.GetString(XXTEA.Decrypt(File.ReadAllBytes(FilePath), Key)!).Contains("\"tel\":[8]") ? "written 8" : "written other");
        }

        BaseDataProxy.Writing += OnWriting;
        BaseDataProxy.Written += OnWritten;
        try
        {
            var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
            proxy.ChangeTelNumber(8);
            host.Wait(3.1);
            Assert.Equal(["writing"], told);
            Assert.Single(host.Errors);

            obstacle.Delete();
            host.Wait(3.1);
            // The failed try told just its beginning; the retry begins again and then reports its
            // success.
            Assert.Equal(["writing", "writing", "written 8"], told);
        }
        finally
        {
            // The events are static and outlive the test, so the handlers have to go even when a
            // check fails.
            BaseDataProxy.Writing -= OnWriting;
            BaseDataProxy.Written -= OnWritten;
        }
    }

    /// <summary>
    /// The first two contents fail at deciphering. The others decipher well and fail later: JSON
    /// that breaks off, a wrong type, an empty object, a bare array, and the fields of another
    /// record.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not enciphered at all", false)]
    [InlineData("{\"age\":", true)]
    [InlineData("{\"age\":\"old\"}", true)]
    [InlineData("{}", true)]
    [InlineData("[22]", true)]
    [InlineData("{\"recordDataVersion\":1,\"dic_packageState\":{}}", true)]
    public void Unreadable_file_gives_a_fresh_record_and_is_kept_aside_at_the_first_write(string content, bool enciphered)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        if (enciphered) bytes = XXTEA.Encrypt(bytes, Key);
        File.WriteAllBytes(FilePath, bytes);

        var proxy = Read(new SampleSaveProxy_Base());
        Assert.Equal(22, proxy.GetSaveData()!.age);
        proxy.WriteToFile();
        // The second write finds a good file and must not put that aside as well, so one kept file
        // remains, with the old bytes unchanged.
        proxy.WriteToFile();

        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(App.DataFolder, "*.damaged*"))));
        Assert.Single(host.Errors, error => error.Message.Contains("is kept as"));
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_not_read_and_only_the_last_few_kept_files_stay()
    {
        for (var round = 1; round <= 5; round++)
        {
            // Sets the length without writing content. Each round adds one more byte, so the kept
            // files can be told apart by size.
            using (var file = File.Create(FilePath)) file.SetLength(AtomicFile.LargestStore + round);
            var proxy = Read(new SampleSaveProxy_Base());
            Assert.Equal(22, proxy.GetSaveData()!.age);
            proxy.WriteToFile();
        }

        var kept = Directory.GetFiles(App.DataFolder, "*.damaged*").Select(file => new FileInfo(file).Length - AtomicFile.LargestStore).Order();
        // Five files were put aside and the three newest are left: the sizes over the limit are
        // those of rounds 3, 4 and 5.
        Assert.Equal([3, 4, 5], kept);
        Assert.Equal(5, host.Errors.Count(error => error.Message.Contains("is not read")));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_save_is_moved_aside_whole_and_the_save_written()
    {
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "notes.txt"), "mine");
        var told = new List<string>();
        BaseDataProxy.FolderKeptAside += told.Add;

        var proxy = Read(new SampleSaveProxy_Base());
        proxy.ChangeTelNumber(6);
        proxy.WriteToFile();
        // The folder is moved by the first write; the second finds a file in its place, so the
        // event comes once.
        proxy.WriteToFile();

        Assert.Equal([6], Read(new SampleSaveProxy_Base()).GetSaveData()!.tel);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Assert.Single(told), "notes.txt")));
        Assert.Equal(2, host.Errors.Count);
    }

    /// <summary>
    /// Version 1 is raised to 2, which fills the gift list. Version 5 is newer than the code knows
    /// and keeps its number, with no gifts added.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "[2,1,3]")]
    [InlineData(5, 5, "[]")]
    public void Older_record_is_upgraded_and_a_newer_one_is_left_alone(int stored, int expectedVersion, string gifts)
    {
        var proxy = new SampleSaveProxy_Pro();
        File.WriteAllBytes(proxy.GetFileSavePath(), XXTEA.Encrypt(Encoding.UTF8.GetBytes($$"""{"recordDataVersion":{{stored}},"age":40}"""), Key));
        var record = Read(proxy).GetSaveData()!;
        Assert.Equal((expectedVersion, gifts), (record.recordDataVersion, StaticTools_parse.ClassToStr(record.GiftList)));
    }

    [Fact]
    public void Upgrade_that_keeps_failing_gives_up()
    {
        var record = new StuckRecord { recordDataVersion = 1 };
        // The step from 1 to 2 succeeds and the one towards 3 fails, so the record stops at 2 with
        // one error, and the check still answers true instead of trying forever.
        Assert.True(record.DoCheck());
        Assert.Equal((2, "Data Upgrade Error"), (record.recordDataVersion, Assert.Single(host.Errors).Message));
    }

    [Fact]
    public void Burst_of_delayed_saves_writes_once()
    {
        var proxy = Read(new SampleSaveProxy_Base());
        proxy.ChangeTelNumber(1);
        proxy.SaveDataSmart();
        host.Wait(0.05);
        proxy.SaveDataSmart();
        Assert.False(File.Exists(FilePath));

        host.WaitUntil(() => File.Exists(FilePath), limit: 0.1);
        // With the file gone, a second write would bring it back, be it from the first delayed
        // save or from one carried out at shutdown.
        File.Delete(FilePath);
        host.Wait(1);
        EngineLoop.Shutdown();
        Assert.False(File.Exists(FilePath));
    }

    static string NameAtNextStart(string dataFolder)
    {
        using var host = new HeadlessHost(dataFolder);
        return Read(new SampleSaveProxy_Base()).totalName();
    }

    /// <summary>
    /// Returns the very proxy that the manager holds, so changes made by a test are seen by the
    /// save check.
    /// </summary>
    static SampleSaveProxy_Base StartSaver()
    {
        IocHelper.SetModule<IDataManager, OneProxyManager>();
        TimeEventManager.Instance.Init();
        DataSaver.Instance.Init();
        return Read(OneProxyManager.Instance.proxy);
    }

    /// <summary>
    /// The calls build on one another: the file is loaded, deciphered and then parsed. MoveNext is
    /// true once the parse segment is set and false after Parse, which shows that a single step
    /// ended the loading.
    /// </summary>
    static T Read<T>(T proxy) where T : BaseDataProxy
    {
        proxy.Init();
        proxy.Load();
        proxy.Decode();
        proxy.SetCurrentSegement(DataSegement.Parse);
        Assert.True(proxy.MoveNext());
        proxy.Parse();
        Assert.False(proxy.MoveNext());
        return proxy;
    }

    sealed class OneProxyManager : Singleton<OneProxyManager>, IDataManager
    {
        public readonly SampleSaveProxy_Base proxy = new();

        /// <summary>
        /// Called by the save check; a proxy without changes writes nothing.
        /// </summary>
        public void SaveData() => proxy.SaveIfDirty();
    }

    sealed class ChokingProxy : BaseDataProxy
    {
        BaseSaveData? data;

        public override BaseSaveData? GetSaveData() => data;

        protected override void OnParse(string str)
        {
            // Leaves a record behind before it throws, so a proxy that merely has data must not
            // pass for one that was read well.
            OnRemake();
            throw new FormatException();
        }

        protected override void OnRemake() => data = new BaseSaveData();
    }

    sealed class StuckRecord : BaseSaveData
    {
        public override int CurrentVersion() => 3;

        /// <summary>
        /// Only the upgrade from version 1 works, so a record can never reach the current version
        /// 3.
        /// </summary>
        public override bool DoUpgrade(int _oldVersion, int _newVersion) => _oldVersion == 1;
    }
}
