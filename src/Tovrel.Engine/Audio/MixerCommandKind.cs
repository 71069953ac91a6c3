namespace Tovrel.Engine;

/// <summary>What the main thread asks of a mixer voice.</summary>
internal enum MixerCommandKind : byte
{
    Start,
    Stop,
    Pause,
    Resume,
    Seek,
}
