/*
 * Chooses what Program runs; only Play gets past its switch.
 */
namespace Ropefall;

public enum RunMode
{
    Play,
    Help,
    Version,
    Sim,
    Bench,
    Icon,
}
