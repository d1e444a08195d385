/*
 * Runs protoc as a child process to give the tests descriptor sets and a second opinion on encoded
 * messages. Compile, Encode and Decode all go through Run, which passes bytes to standard input
 * and returns standard output, or null when the exit code is not zero. Only Compile keeps its
 * results.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Vurn.Scripting.Tests;

/// <summary>Runs the protocol-buffer compiler on the fixtures.</summary>
internal static class Protoc
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "protobuf", "fixtures");
    public static readonly string[] Files = ["common.proto", "modern.proto", "legacy.proto"];

    /// <summary>
    /// Callers get the cached array itself, so they must not write to it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, byte[]> s_Compiled = [];

    /// <summary>The descriptor set of one file, without its imports.</summary>
    public static byte[] Compile(string file) => s_Compiled.GetOrAdd(file, _ =>
    {
        using var folder = new TempFolder();
        Assert.NotNull(Run([], $"--descriptor_set_out={folder["set.pb"]}", file));
        return File.ReadAllBytes(folder["set.pb"]);
    });

    /// <summary>
    /// Refused text throws here, whereas Decode returns null, because refused bytes are an expected
    /// answer there.
    /// </summary>
    public static byte[] Encode(string type, string text) =>
        Run(Encoding.UTF8.GetBytes(text), [$"--encode={type}", .. Files])
        ?? throw new ArgumentException($"protoc refuses {text}");

    /// <summary>A message in the text format, or null if protoc refuses the bytes.</summary>
    public static string? Decode(string type, byte[] bytes) =>
        Run(bytes, [$"--decode={type}", .. Files]) is { } text ? Encoding.UTF8.GetString(text) : null;

    private static byte[]? Run(byte[] input, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(Executable(), arguments)
        {
            WorkingDirectory = Fixtures,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Errors are drained in the background, since a full error pipe would block protoc while
        // its output is being read.
        process.BeginErrorReadLine();
        process.StandardInput.BaseStream.Write(input);
        // protoc reads its message up to the end of the input, so it would wait forever if this
        // stayed open.
        process.StandardInput.Close();

        using var output = new MemoryStream();
        // Output is read to its end before waiting for the exit; in the other order a full pipe
        // would stall both processes.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : null;
    }

    private static string Executable()
    {
        var metadata = typeof(Protoc).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>();
        // The build must write exactly one ProtocFolder entry into the assembly; Single throws
        // otherwise.
        string folder = metadata.Single(entry => entry.Key == "ProtocFolder").Value!;
        string linux = RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux_aarch64" : "linux_x64";
        string platform = OperatingSystem.IsWindows() ? "windows_x64" : OperatingSystem.IsMacOS() ? "macosx_x64" : linux;
        return Path.Combine(folder, platform, "protoc");
    }
}
