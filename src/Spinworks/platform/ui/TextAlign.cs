/*
 * Chooses where a label's text lines up; labels default to Center.
 */
namespace Spinworks.Platform;

public enum TextAlign { Left, Center, Right }
