// The state and vertex stage of a canvas shader. Its fragment stage starts from surfaceColor().
#pragma queue transparent
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "surface.glsl"

varying vec2 canvasPosition; // in the space of the vertices

#ifdef VERTEX
void main() {
    passSurface();
    canvasPosition = Position.xy;
    gl_Position = clipPosition(worldPosition());
}
#endif
