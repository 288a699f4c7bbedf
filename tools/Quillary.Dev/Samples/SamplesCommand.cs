/*
 * Runs the samples one after another on a single headless host, under a heading each. A section
 * starts its sample, lets the host run until the sample is done, and then calls Print, which shows
 * what was logged since the call before; the sections therefore share one running position in the
 * log and depend on their order. Upload stands apart because its listener and file work run on
 * other threads. The result is 0 whatever the samples log, and only an exception ends the run
 * early.
 */
using System.Diagnostics;
using System.Net;
using Quillary.Framework.Logging;
using Quillary.Framework.States.WeightedTasks;
using Quillary.Game.Diagnostics.Samples;

namespace Quillary.Dev.Samples;

/// <summary>
/// Runs the developer samples on an engine without a screen and prints what they log: the state machine demo, the
/// state-node test with its keys, the two weighted test tasks, and the upload sample against a listener of its own.
/// </summary>
static class SamplesCommand
{
    public static int Run()
    {
        using var host = new HeadlessHost();
        Log.Filter = LogLevel.Info;
        LogHelper.CanShowLog = true;
        // How many entries of host.Logged have been dealt with. Print moves it on, so each entry
        // belongs to one section.
        var printed = 0;

        Console.WriteLine("== The state machine demo, for 4.5 s");
        var demo = new SceneObject(nameof(StateMachineDemo)).AddComponent<StateMachineDemo>();
        host.Wait(4.5);
        demo.SceneObject.Destroy();
        // One more frame before printing, so that whatever the teardown logs in it comes under
        // this heading and not the next.
        host.Step();
        Print(skipping: "OnUpdate");

        Console.WriteLine("== The state-node test: B after 1 s, A after 2 s, then 5 s more");
        var test = new SceneObject(nameof(StateMachineTest)).AddComponent<StateMachineTest>();
        host.Wait(1);
        host.PressKey(Key.B);
        // The second wait adds to the first, so A is pressed 2 s after the start, and the test
        // runs for 7 s in all.
        host.Wait(1);
        host.PressKey(Key.A);
        host.Wait(5);
        test.SceneObject.Destroy();
        host.Step();
        Print();

        Console.WriteLine("== The weighted test task, with the parameter 1.5");
        // Done once, ahead of both task sections: the abort runs below use the same manager
        // without another Init.
        CTaskManager.Instance.Init();
        var finished = false;
        CTaskManager.Instance.Run(CTask.Test, 1.5f, (success, info) =>
        {
            Console.WriteLine($"  the task ended: {(success ? "finished" : info.failedStr)}");
            finished = true;
        }, null);
        host.WaitUntil(() => finished);
        Print(skipping: "CTaskManager");

        Console.WriteLine("== The abort task, ten times");
        var outcomes = new List<bool>();
        for (var run = 0; run < 10; run++)
        {
            // Declared inside the loop, so each run waits for its own callback, and the next
            // starts only after it.
            var done = false;
            CTaskManager.Instance.Run(CTask.AbortTest, (success, _) =>
            {
                outcomes.Add(success);
                done = true;
            }, null);
            host.WaitUntil(() => done);
        }
        Console.WriteLine($"{outcomes.Count(success => success)} finished, {outcomes.Count(success => !success)} aborted");
        Print(skipping: "CTaskManager");

        Console.WriteLine("== The upload sample, to a listener on this machine");
        Upload(host);
        Print();
        return 0;

        void Print(string? skipping = null)
        {
            // Copied to a list before the position moves, and counted whole, skipped lines
            // included. With 12 entries dealt with and 30 logged, it takes 18; if 15 of them
            // contain the skipped text, 3 are printed, 15 are only counted, and the position
            // becomes 30.
            var lines = host.Logged.Skip(printed).ToList();
            printed += lines.Count;
            foreach (var line in lines.Where(line => skipping is null || !line.Message.Contains(skipping, StringComparison.Ordinal)))
            {
                Console.WriteLine($"  {line.Level}: {line.Message}");
            }
            if (skipping != null) Console.WriteLine($"  and {lines.Count(line => line.Message.Contains(skipping, StringComparison.Ordinal))} lines of {skipping}");
        }
    }

    static void Upload(HeadlessHost host)
    {
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{WebRequestPutManager_Demo.Port}/");
        try
        {
            listener.Start();
        }
        catch (HttpListenerException failure)
        {
            // A port in use is no failure of the run: the section ends before any sample object or
            // file is made.
            Console.WriteLine($"  port {WebRequestPutManager_Demo.Port} is taken here ({failure.Message}); the upload is left out");
            return;
        }

        // Started before the button is clicked, so that someone is there to answer. It serves a
        // single request, and reads the body to its end before it replies with the length.
        var received = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            var answer = System.Text.Encoding.UTF8.GetBytes($"got {body.Length} characters at {context.Request.HttpMethod} {context.Request.Url?.AbsolutePath}");
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        });

        var file = Path.GetTempFileName();
        File.WriteAllText(file, "three of a kind");
        var sample = new SceneObject(nameof(WebRequestPutManager_Demo));
        var upload = sample.AddComponent(new WebRequestPutManager_Demo
        {
            ip = "127.0.0.1",
            localPath = new SceneObject("Path", sample.Transform).AddComponent(new TextField { Label = new SceneObject("Text", sample.Transform).AddComponent<Label>() }),
            selectPathBtn = new SceneObject("Select", sample.Transform).AddComponent<Button>(),
            uploadBtn = new SceneObject("Upload", sample.Transform).AddComponent<Button>(),
        });
        host.Step();
        upload.localPath.Text = file;
        upload.uploadBtn.Clicked.Invoke();

        // The file is read, and the listener answers, on threads that the frames do not wait for: so this waits in real time.
        for (var patience = Stopwatch.StartNew(); !(upload.Request?.IsDone == true && received.IsCompleted); Thread.Sleep(5))
        {
            // Both sides must be done, and a request not yet made counts as not done. The limit
            // turns an answer that never comes into an exception instead of an endless loop.
            if (patience.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The upload sample had no answer in 30 s");
            host.Step();
        }

        // Two further frames let the sample act on the answer before Run prints the log; the file
        // goes only after the request is done with it.
        host.Step(2);
        File.Delete(file);
    }
}
