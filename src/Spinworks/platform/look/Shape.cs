/*
 * Names the primitive forms a MeshRenderer can be set to draw.
 */
namespace Spinworks.Platform;

public enum Shape { Sphere, Cylinder, Box, Capsule, Tube }
